using Game.Save;
using Game.Session.Data;

namespace Game.Session.Loading;

/// <summary>
/// Writes the saved choices that open the gameplay scene on one story mission or endless mode, as
/// level selection writes them: the development start-up shortcut and the menus' stand-in use it.
/// </summary>
public static class MissionShortcut
{
    /// <summary>
    /// The development start-up: writes the choice for story mission <paramref name="missionNumber"/>
    /// or an endless mode (one of the two, or neither) and says whether the gameplay scene should open at once.
    /// </summary>
    public static bool Apply(int? missionNumber, EndlessMode? mode)
    {
        if (missionNumber is null && mode is null) return false;
        // This start skips the start-up scene, which is what writes a fresh profile's first-run values.
        if (FirstRunDefaults.Needed)
            FirstRunDefaults.Write(FirstRunDefaults.OpenMissions, FirstRunDefaults.StartingCash, Platform.Core.Engine.Current.LocalClock.Now);
        if (missionNumber is { } k) ChooseStoryMission(k);
        else if (mode is { } m) ChooseEndlessMode(m);
        else return false;
        return true;
    }

    /// <summary>The development start-up for long shot <paramref name="k"/>: writes its choice and says whether the gameplay scene should open at once.</summary>
    public static bool ApplyLongShot(int? k)
    {
        if (k is not { } number) return false;
        if (FirstRunDefaults.Needed)
            FirstRunDefaults.Write(FirstRunDefaults.OpenMissions, FirstRunDefaults.StartingCash, Platform.Core.Engine.Current.LocalClock.Now);
        LongShots.Choose(number);
        PlayerPrefsManager.SetSMap(1);
        return true;
    }

    /// <summary>Story mission <paramref name="missionNumber"/> of story one, counted from 1.</summary>
    public static void ChooseStoryMission(int missionNumber)
    {
        if (!StoryMissionNumber.Exists(missionNumber))
            throw new ArgumentOutOfRangeException(nameof(missionNumber), $"Story missions are numbered 1 to {GameDataEntries.StoryMissionCount}, not {missionNumber}.");
        WriteSelectors(story: 1, prisoner: 0, zombie: 0);
        PlayerPrefsManager.SetCurrentLevelOfStoryOne(missionNumber);
    }

    /// <summary>The prisoner mode or the zombie mode.</summary>
    public static void ChooseEndlessMode(EndlessMode mode) =>
        WriteSelectors(story: 0, prisoner: mode == EndlessMode.Prisoner ? 1 : 0, zombie: mode == EndlessMode.Zombie ? 1 : 0);

    private static void WriteSelectors(int story, int prisoner, int zombie)
    {
        PlayerPrefsManager.SetSStory(story);
        PlayerPrefsManager.SetPrisonerMode(prisoner);
        PlayerPrefsManager.SetZombieMode(zombie);
        // Story one's environments are chosen by the map; start-up writes it on a first run, which the shortcut skips.
        PlayerPrefsManager.SetSMap(1);
    }
}
