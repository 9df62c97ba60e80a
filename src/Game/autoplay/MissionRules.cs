using Game.Missions.Embassy;
using Game.Missions.Market;
using Platform.Core;

namespace Game.Autoplay;

/// <summary>
/// What the bot knows of the running mission's rule, read from the rule script its mission object
/// carries: where a hit must land. Who to shoot (the registered targets, never a bystander, a
/// hostage or an officer) and when (only once a target has shown itself) need no rule of their own.
/// </summary>
public static class MissionRules
{
    /// <summary>The body zones to aim at, in order: the head alone where a body hit fails the mission.</summary>
    public static int[] AimZones() => HeadShotsOnly() ? AimPoint.HeadOnly : AimPoint.Anywhere;

    private static bool HeadShotsOnly() => Component.FindObjectOfType<LevelFour>() != null || Component.FindObjectOfType<LevelTen>() != null;
}
