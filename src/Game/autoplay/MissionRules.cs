using Game.Combat.Kit;
using Game.Missions;

namespace Game.Autoplay;

/// <summary>
/// What the bot knows of the running mission's rule, read from the running mission's catalog row:
/// where a hit must land. Who to shoot (the registered targets, never a bystander, a hostage or an
/// officer) and when (only once a target has shown itself) need no rule of their own.
/// </summary>
public static class MissionRules
{
    /// <summary>The body zones to aim at, in order: the head alone where a body hit fails the mission.</summary>
    public static int[] AimZones() => RunningRow()?.HeadShotsOnly == true ? AimPoint.HeadOnly : AimPoint.Anywhere;

    private static MissionRow? RunningRow() =>
        MissionLink.Session?.Level is { } level ? MissionCatalog.Named(level.GameObject.Name) : null;
}
