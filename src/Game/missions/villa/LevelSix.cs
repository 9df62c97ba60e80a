using System.Collections;
using Game.Combat.Behaviours;
using Game.Combat.Kit;
using Game.Session.Causes;
using Game.Session.Scripts;
using Platform.Core;
using Platform.Paths;
using Platform.Physics;
using Platform.Timing;

namespace Game.Missions.Villa;

/// <summary>
/// Mission 6, the target arriving at the villa by car: his death completes the mission. The
/// trigger zone on this object is the drive: when the car (a collider that carries a path
/// follower) enters it, its tyres stop and the target steps out a second later. The first shot
/// makes the target and the car flee.
/// </summary>
public sealed class LevelSix : MissionScript, ITriggerReceiver
{
    public const float CompletionDelaySeconds = 2f;
    /// <summary>Seconds between the car stopping and the target stepping out.</summary>
    public const float StepOutSeconds = 1f;
    /// <summary>Metres per second of the fleeing target and of the fleeing car.</summary>
    public const float FleeingTargetSpeed = 3f;
    public const float FleeingCarSpeed = 18f;

    public DamageComponent? enemy;
    public PathFollower? enemyCar;
    public List<TyreRotation> tyres = new();
    public bool check;
    public bool check2;

    public override void Update()
    {
        if (IsDead(enemy) && !check)
        {
            check = true;
            Complete(CompletionDelaySeconds);
        }
        if (FireHeld() && !check2)
        {
            check2 = true;
            FollowerOf(enemy)?.ChangeSpeed(FleeingTargetSpeed);
            enemyCar?.ChangeSpeed(FleeingCarSpeed);
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other == null || other.GetComponent<PathFollower>() == null) return;
        foreach (var tyre in tyres)
            if (tyre != null) tyre.speed = 0;
        StartCoroutine(StepOut());
    }

    public void OnTriggerExit(Collider other) { }

    /// <summary>For scene events: fails the mission now.</summary>
    public void LevelFail() => FailNow(MissionFailure.Escaped(enemy?.Name ?? "The target", "reached the villa door"));

    private IEnumerator StepOut()
    {
        yield return new WaitForSeconds(StepOutSeconds);
        if (enemy != null) enemy.GameObject.SetActive(true);
    }
}
