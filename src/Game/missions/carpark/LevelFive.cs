using System.Collections;
using Game.Combat.Hits;
using Game.Combat.Kit;
using Game.Session.Causes;
using Game.Session.Scripts;
using Platform.Physics;
using Platform.Timing;

namespace Game.Missions.Carpark;

/// <summary>
/// Mission 5, the courier walking to his car: his death completes the mission, a bystander's
/// fails it. The trigger zone on this object is the car: when one of the courier's own body
/// parts enters it, he has a moment to get in; still alive after it, he drives off (hidden) and
/// the mission fails. Each body part that enters starts its own check.
/// </summary>
public sealed class LevelFive : MissionScript, ITriggerReceiver
{
    public const float CompletionDelaySeconds = 2f;
    public const float FailureDelaySeconds = 1.5f;
    /// <summary>Seconds between the courier reaching the car and his escape.</summary>
    public const float EscapeSeconds = 1.5f;

    public DamageComponent? enemy;
    public DamageComponent? civialianOne;
    public DamageComponent? civialianTwo;
    public bool check;

    public override void Update()
    {
        if (check) return;
        if (IsDead(enemy))
        {
            check = true;
            Complete(CompletionDelaySeconds);
        }
        else if (BystanderDown(civialianOne, civialianTwo) is { } lost)
        {
            check = true;
            Fail(FailureDelaySeconds, lost);
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        // Only the courier escapes: a bystander wandering by the car is no escape.
        if (enemy == null || other == null || other.GetComponent<Hit_Body>() == null) return;
        if (other.GetComponentInParent<DamageComponent>() != enemy) return;
        StartCoroutine(Escape());
    }

    public void OnTriggerExit(Collider other) { }

    private IEnumerator Escape()
    {
        yield return new WaitForSeconds(EscapeSeconds);
        if (IsDead(enemy)) yield break;
        if (enemy != null) enemy.GameObject.SetActive(false);
        FailNow(MissionFailure.Escaped(enemy?.Name ?? "The courier", "drove off in his car"));
    }
}
