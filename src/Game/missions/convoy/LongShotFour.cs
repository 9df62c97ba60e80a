using Game.Combat.Kit;
using Game.Mission.Scripts;

namespace Game.Missions.Convoy;

/// <summary>
/// Long shot 4, the moving pickup: the dealer's death completes the contract (through the
/// registry); the pickup reaching the checkpoint with him alive fails it.
/// </summary>
public sealed class LongShotFour : MissionScript
{
    public const float FailureDelaySeconds = 1f;

    public DamageComponent? dealer;
    private bool ended;

    public override void Update() { }

    public void ThroughTheCheckpoint()
    {
        if (ended || IsDead(dealer)) return;
        ended = true;
        Fail(FailureDelaySeconds);
    }
}
