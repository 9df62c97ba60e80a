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

    /// <summary>Metres per second taken off the pickup's speed each second once the dealer is shot: it pulls up within a few metres.</summary>
    public const float BrakingPerSecond = 8f;

    /// <summary>
    /// The briefing does not stop the world: the pickup sets off once the contract is accepted. Once
    /// the dealer is down it brakes to a stop, so the shot's replay finds him where the bullet
    /// struck and not a hundred metres on down the road.
    /// </summary>
    public override void Update()
    {
        if (drive == null) return;
        if (started && drive.IsMoving && IsDead(dealer)) Brake(drive);
        if (started || !Session.Lifecycle.GameStateManager.isGameRunning) return;
        started = true;
        drive.StartMove();
    }

    private static void Brake(Platform.Paths.PathFollower pickup)
    {
        float speed = pickup.Speed - BrakingPerSecond * Platform.Timing.Time.DeltaTime;
        if (speed > 0.05f) pickup.ChangeSpeed(speed);
        else pickup.Stop();
    }

    public void ThroughTheCheckpoint()
    {
        if (ended || IsDead(dealer)) return;
        ended = true;
        Fail(FailureDelaySeconds, MissionFailure.Escaped("The dealer", "rode through the checkpoint"));
    }
}
