using Game.Missions;
using Game.Save;
using Game.Session.Data;

namespace Game.Session.Loading;

/// <summary>
/// The LONG SHOTS chapter: contracts at 300 to 1,150 m that need the rifle's ballistics. It opens
/// once story mission 5 is won, its contracts open one after another as they are won, pay like
/// the story's, and are chosen like a story (the story flag set to <see cref="Story"/>).
/// </summary>
public static class LongShots
{
    public static int Count => MissionCatalog.LongShots.Count;

    /// <summary>The story flag's value that chooses the chapter.</summary>
    public const int Story = 3;

    /// <summary>The story mission whose win opens the chapter.</summary>
    public const int OpenedByStoryMission = 5;

    /// <summary>Mission object and level data entry of long shot 1; the rest follow.</summary>
    public static int FirstObject => MissionCatalog.FirstLongShotRow;
    public static int FirstEntry => MissionCatalog.FirstLongShotRow;

    public static bool Exists(int k) => k >= 1 && k <= Count;

    public static int ObjectIndex(int k) => FirstObject + k - 1;

    public static int Entry(int k) => FirstEntry + k - 1;

    /// <summary>The chapter is open once mission 5 is won (story one has opened mission 6).</summary>
    public static bool ChapterOpen(int storyOneUnlocked) => storyOneUnlocked > OpenedByStoryMission;

    /// <summary>How many long shots may be played: at least the first once the chapter is open.</summary>
    public static int Playable(int storyOneUnlocked, int opened) =>
        ChapterOpen(storyOneUnlocked) ? Math.Clamp(opened, 1, Count) : 0;

    public static int PlayableNow() => Playable(PlayerPrefsManager.GetLevelsOfStory_One(), PlayerPrefsManager.GetLongShotsOpen());

    /// <summary>Writes the choice of long shot <paramref name="k"/>: the chapter's story flag, neither endless mode.</summary>
    public static void Choose(int k)
    {
        if (!Exists(k)) throw new ArgumentOutOfRangeException(nameof(k), $"Long shots are numbered 1 to {Count}, not {k}.");
        PlayerPrefsManager.SetSStory(Story);
        PlayerPrefsManager.SetPrisonerMode(0);
        PlayerPrefsManager.SetZombieMode(0);
        PlayerPrefsManager.SetCurrentLongShot(k);
    }

    /// <summary>Long shot <paramref name="k"/> was won: the next one opens (the last opens nothing).</summary>
    public static void Won(int k)
    {
        int next = Math.Min(k + 1, Count);
        if (PlayerPrefsManager.GetLongShotsOpen() < next) PlayerPrefsManager.SetLongShotsOpen(next);
    }

    /// <summary>The long shot the saved number names, or the first when it names none.</summary>
    public static int Current() => Exists(PlayerPrefsManager.GetCurrentLongShot()) ? PlayerPrefsManager.GetCurrentLongShot() : 1;

    /// <summary>The level data entry of a mission object that is a long shot, or null.</summary>
    public static int? EntryOfObject(int objectIndex) =>
        objectIndex >= FirstObject && objectIndex < FirstObject + Count ? FirstEntry + objectIndex - FirstObject : null;

    /// <summary>Level data entries the chapter's briefings use; each must pay what its row pays.</summary>
    public static IEnumerable<int> Entries => Enumerable.Range(FirstEntry, Count);

    static LongShots()
    {
        if (FirstEntry + Count > GameDataEntries.ComingSoon) throw new InvalidOperationException("The long shots' level data entries run into the coming-soon entry.");
    }
}
