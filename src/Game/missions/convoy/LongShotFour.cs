using Game.Combat.Kit;
using Game.Session.Causes;
using Game.Session.Scripts;

namespace Game.Missions.Convoy;

/// <summary>
/// Long shot 4, the moving pickup: the dealer's death completes the contract (through the
/// registry); the pickup reaching the checkpoint with him alive fails it.
/// </summary>
public sealed class LongShotFour : MissionScript
{
    public const float FailureDelaySeconds = 1f;

    public DamageComponent? dealer;
    public Platform.Paths.PathFollower? drive;
    private bool ended, started;

    /// <summary>The briefing does not stop the world: the pickup sets off once the contract is accepted.</summary>
    public override void Update()
    {
        if (started || drive == null || !Session.Lifecycle.GameStateManager.isGameRunning) return;
        started = true;
        drive.StartMove();
    }

    public void ThroughTheCheckpoint()
    {
        if (ended || IsDead(dealer)) return;
        ended = true;
        Fail(FailureDelaySeconds, MissionFailure.Escaped("The dealer", "rode through the checkpoint"));
    }
}
