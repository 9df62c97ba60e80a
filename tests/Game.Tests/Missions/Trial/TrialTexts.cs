using Game.Tests.Mission;

namespace Game.Tests.Missions.Trial;

/// <summary>
/// The trial's texts, as its entry of the level data: written under the mission's name at the
/// entry the catalog reads it from (a story mission's, so the entries after it move up one).
/// </summary>
internal static class TrialTexts
{
    public static readonly LevelDataWith.Entry Entry = new(
        TrialMission.Name,
        Name: "Trial Yard",
        Objective: "A target waits in the walled yard below the tower, a witness at his side.",
        Hint: "Shoot only the target. If the witness is hit, the mission fails.",
        Experience: 40,
        EnergyCost: 1);
}
