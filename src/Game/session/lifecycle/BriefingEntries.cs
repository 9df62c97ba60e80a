using Game.Session.Data;
using Game.Session.Endless;
using Game.Session.Loading;
using Platform.Diagnostics;

namespace Game.Session.Lifecycle;

/// <summary>Which level data entry briefs the running mission, and its text there.</summary>
public static class BriefingEntries
{
    /// <summary>The level data entry of the running mission: 13 prisoner mode, 14 zombie mode, k − 1 for story mission k.</summary>
    public static int Of(MissionSelectors saved) =>
        saved.IsPrisonerMode ? GameDataEntries.PrisonerMode
        : saved.IsZombieMode ? GameDataEntries.ZombieMode
        : saved.IsLongShot ? LongShots.Entry(LongShots.Exists(saved.LongShot) ? saved.LongShot : 1)
        : GameDataEntries.StoryEntry(saved.StoryOneMission);

    /// <summary>The running mission's entry of <paramref name="entries"/>, its markers worded; empty (and a warning) when there is none.</summary>
    public static string Text(IReadOnlyList<string> entries)
    {
        int entry = Of(MissionSelectors.FromStore());
        if (entry >= 0 && entry < entries.Count) return Game.Scenes.Bodies.MarkerWording.For(entries[entry]);
        Debug.LogWarning($"The level data has no briefing entry {entry}.");
        return "";
    }
}
