using System.Globalization;

namespace Game.Save;

/// <summary>
/// The values a first run writes into an empty store, in their order. Start-up writes them; so does
/// the development shortcut that opens a mission directly (it skips start-up), so a fresh profile
/// never starts play with no look sensitivity or no rifle.
/// </summary>
public static class FirstRunDefaults
{
    public const string DefaultPlayerName = "Vantor";
    public const float DefaultSensitivity = 5f;
    public const int DefaultEnergy = 10;

    /// <summary>The start-up scene's authored values: story-one missions open and cash credited on a first run.</summary>
    public const int OpenMissions = 1;
    public const int StartingCash = 100;

    /// <summary>True when the store has never had its first-run values ("FirstRun" reads 0).</summary>
    public static bool Needed => PlayerPrefsManager.GetFirstRun() == 0;

    /// <param name="openMissions">story-one missions open on a first run</param>
    /// <param name="startingCash">cash credited on a first run</param>
    /// <param name="now">the local date and time, saved as the last energy refill</param>
    public static void Write(int openMissions, int startingCash, DateTime now)
    {
        PlayerPrefsManager.SetFirstRun(3);
        PlayerPrefsManager.SetIsGDPRSet(3);
        PlayerPrefsManager.SetAmbientSound(3);
        PlayerPrefsManager.SetAmbientMusic(3);
        PlayerPrefsManager.SetQuality(0);
        PlayerPrefsManager.SetPlayerName(DefaultPlayerName);
        PlayerPrefsManager.SetIsPlayerNameSet(1);
        PlayerPrefsManager.SetLevelsOfStory_One(openMissions);
        PlayerPrefsManager.SetLevelsOfStory_Two(1);
        PlayerPrefsManager.SetSMap(1);
        PlayerPrefsManager.SetUnlockPlayer(0, 3);
        PlayerPrefsManager.SetCurrentlySelectedPlayer(0);
        PlayerPrefsManager.SetSensitivity(DefaultSensitivity);
        PlayerPrefsManager.SetEnergy(DefaultEnergy);
        PlayerPrefsManager.SetTutorials(3);
        PlayerPrefsManager.SetLastChestOpen(TickStamp(now));
        PlayerPrefsManager.SetCash(startingCash);
    }

    /// <summary>100-nanosecond intervals since 00:00 on 1 January of the year 1, as unsigned decimal text.</summary>
    public static string TickStamp(DateTime now) => ((ulong)now.Ticks).ToString(CultureInfo.InvariantCulture);
}
