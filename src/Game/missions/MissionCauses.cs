using Game.Session.Causes;

namespace Game.Missions;

/// <summary>The ways of losing that each mission's folder declares, found by the mission object's name.</summary>
internal static class MissionCauses
{
    /// <summary>The causes the mission named <paramref name="missionName"/> declares; none for a name the catalog does not hold.</summary>
    public static IReadOnlyList<FailureRule> Of(string missionName) =>
        MissionCatalog.Named(missionName)?.Causes ?? [];

    /// <summary>The declared rule of <paramref name="kind"/> for that mission, or null when it declares none.</summary>
    public static FailureRule? Rule(string missionName, FailureKind kind) => Of(missionName).FirstOrDefault(rule => rule.Kind == kind);
}
