using Game.Save;

namespace Game.Session.Loading;

/// <summary>The saved choices the gameplay scene opens with, read once from the store.</summary>
public readonly record struct MissionSelectors(
    int PrisonerMode, int ZombieMode, int Story, int Map,
    int StoryOneMission, int StoryTwoMission, int StoryOneUnlocked)
{
    public bool IsPrisonerMode => PrisonerMode == 1;
    public bool IsZombieMode => ZombieMode == 1;
    public bool IsEndlessMode => IsPrisonerMode || IsZombieMode;

    /// <summary>A story-one mission is chosen (and neither endless mode, which take precedence).</summary>
    public bool IsStoryOne => !IsEndlessMode && Story == 1;

    /// <summary>The long shot chosen, numbered from 1 (read only when the story flag chooses the chapter).</summary>
    public int LongShot { get; init; }

    /// <summary>A long shot is chosen (and neither endless mode).</summary>
    public bool IsLongShot => !IsEndlessMode && Story == LongShots.Story;

    public static MissionSelectors FromStore() => new(
        PrisonerMode: PlayerPrefsManager.GetPrisonerMode(),
        ZombieMode: PlayerPrefsManager.GetZombieMode(),
        Story: PlayerPrefsManager.GetStory(),
        Map: PlayerPrefsManager.GetMap(),
        StoryOneMission: PlayerPrefsManager.GetCurrentLevelOfStoryOne(),
        StoryTwoMission: PlayerPrefsManager.GetCurrentLevelOfStoryTwo(),
        StoryOneUnlocked: PlayerPrefsManager.GetLevelsOfStory_One())
    {
        LongShot = PlayerPrefsManager.GetCurrentLongShot(),
    };
}
