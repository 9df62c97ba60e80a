using Game.Combat.Kit;
using Game.Session.Scripts;

namespace Game.Missions.Balcony;

/// <summary>
/// Mission 1, the kidnapper and his hostage: the kidnapper's death frees the hostage and
/// completes the mission; the hostage's death leaves the kidnapper standing and fails it.
/// </summary>
public sealed class LevelOne : MissionScript
{
    public const float CompletionDelaySeconds = 2.5f;
    public const float FailureDelaySeconds = 2f;

    public DamageComponent? enemy;
    public DamageComponent? hostage;
    public bool enemyCheck;
    public bool hostageCheck;

    public override void Update() =>
        WatchKidnapping(enemy, hostage, ref enemyCheck, ref hostageCheck, CompletionDelaySeconds, FailureDelaySeconds);
}
