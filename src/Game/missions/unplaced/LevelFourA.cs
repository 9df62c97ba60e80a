using Game.Combat.Kit;
using Game.Session.Causes;
using Game.Session.Scripts;

namespace Game.Missions.Unplaced;

/// <summary>
/// A variant of the hostage rescue with a police ally: the kidnapper's death frees the hostage
/// and completes the mission; the hostage's death leaves the kidnapper standing and fails it, and
/// so does the officer's. Each rule has its own guard.
/// </summary>
public sealed class LevelFourA : MissionScript
{
    public const float CompletionDelaySeconds = 2.5f;
    public const float FailureDelaySeconds = 2f;

    public DamageComponent? enemy;
    public DamageComponent? police;
    public DamageComponent? hostage;
    public bool enemyCheck;
    public bool hostageCheck;
    public bool policeCheck;

    public override void Update()
    {
        WatchKidnapping(enemy, hostage, ref enemyCheck, ref hostageCheck, CompletionDelaySeconds, FailureDelaySeconds);
        if (IsDead(police) && !policeCheck)
        {
            policeCheck = true;
            Fail(FailureDelaySeconds, MissionFailure.OfficerHit(police!.Name));
        }
    }
}
