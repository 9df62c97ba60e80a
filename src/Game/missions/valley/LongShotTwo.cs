using Game.Combat.Kit;
using Game.Session.Causes;
using Game.Session.Scripts;

namespace Game.Missions.Valley;

/// <summary>
/// Long shot 2, one shot across the valley: a miss sends the courier running for his truck, and
/// if he reaches it alive the contract fails. His death completes it (through the registry).
/// </summary>
public sealed class LongShotTwo : MissionScript
{
    public const float FailureDelaySeconds = 1f;

    public DamageComponent? courier;
    private bool ended;

    public override void Update() { }

    /// <summary>The courier reached his truck.</summary>
    public void Escaped()
    {
        if (ended || IsDead(courier)) return;
        ended = true;
        courier!.GameObject.SetActive(false);
        Fail(FailureDelaySeconds, MissionFailure.Escaped("The courier", "reached his truck"));
    }
}
