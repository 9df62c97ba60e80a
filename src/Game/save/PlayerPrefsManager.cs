using System.Globalization;
using Platform.Storage;

namespace Game.Save;

/// <summary>
/// The one way the game reads and writes its saved progress. Each saved value has a key constant
/// and a getter and setter; nothing is cached, so every getter reads the store and every setter
/// writes it at once. The key strings are the saved format: never rename them (including "Sotry").
/// Yes/no values are integers, 3 for yes and 0 for no; the mode selectors use 1 and 0.
/// An absent key reads as 0, 0.0 or the empty string, except "LastChestOpen", which reads "0".
/// </summary>
public static class PlayerPrefsManager
{
    /// <summary>3 once the first-run defaults exist.</summary>
    public const string FirstRunPref = "FirstRun";
    /// <summary>Consent-asked marker (3 = asked).</summary>
    public const string IsGDPRSetPref = "IsGDPRSet";
    /// <summary>Consent answer (reserved).</summary>
    public const string GDPRValuePref = "GDPRValue";
    /// <summary>Sound effects on (3) or off (0).</summary>
    public const string AmbientSoundPref = "AmbientSound";
    /// <summary>Music on (3) or off (0).</summary>
    public const string AmbientMusicPref = "AmbientMusic";
    /// <summary>Colour-grading effect on (3) or off (0).</summary>
    public const string AmbientColorPref = "AmbientColor";
    /// <summary>Graphics quality level: 0 low, 3 medium, 5 high.</summary>
    public const string QualityPref = "Quality";
    /// <summary>Screen resolution choice (reserved).</summary>
    public const string ResolutionPref = "Resolution";
    /// <summary>1 on the first run, 3 once the player has entered a name.</summary>
    public const string IsPlayerNameSetPref = "IsPlayerNameSet";
    /// <summary>The player's name.</summary>
    public const string PlayerNamePref = "PlayerName";
    /// <summary>Cash balance.</summary>
    public const string CashPref = "Cash";
    /// <summary>Head-shot counter.</summary>
    public const string HeadshotPref = "Headshot";
    /// <summary>Environment set of the story track: 1 story one, 2 story two.</summary>
    public const string MapPref = "Map";
    /// <summary>Story track chosen: 1 story one, 2 story two, 0 an endless mode or nothing. The key's spelling is the saved format.</summary>
    public const string storyPref = "Sotry";
    /// <summary>1 = the prisoner mode is chosen.</summary>
    public const string prisonerModePref = "Prisoner_Mode";
    /// <summary>1 = the zombie mode is chosen.</summary>
    public const string zombieModePref = "Zombie_Mode";
    /// <summary>Reserved mode flag.</summary>
    public const string crimeCityPref = "CrimeCity";
    /// <summary>The story-one mission chosen for play, as a mission number.</summary>
    public const string CurrentLevelOfStoryOnePref = "CurrentLevelOfStoryOne";
    /// <summary>The story-two mission chosen for play.</summary>
    public const string CurrentLevelOfStoryTwoPref = "CurrentLevelOfStoryTwo";
    /// <summary>Number of story-one missions unlocked.</summary>
    public const string LevelsOfStory_OnePref = "LevelsOfStory_One";
    /// <summary>Number of story-two missions unlocked.</summary>
    public const string LevelsOfStory_TwoPref = "LevelsOfStory_Two";
    /// <summary>Reserved mode flag.</summary>
    public const string NightModePref = "NightMode";
    /// <summary>The long shot chosen for play, numbered from 1.</summary>
    public const string CurrentLongShotPref = "CurrentLongShot";
    /// <summary>Number of long shots opened (none until story mission 5 is won).</summary>
    public const string LongShotsOpenPref = "LongShotsOpen";
    /// <summary>Index of the rifle in use.</summary>
    public const string CurrentlySelectedPlayerPref = "CurrentlySelectedPlayer";
    /// <summary>Index of the rifle skin in use.</summary>
    public const string CurrentlySelectedSkinPref = "CurrentlySelectedSkin";
    /// <summary>Prefix of the owned-rifle flags: followed by the rifle index, 3 = owned.</summary>
    public const string UnlockPlayerPref = "UnlockPlayer";
    /// <summary>3 once the player has gone to rate the game.</summary>
    public const string RateGamePref = "RateGame";
    /// <summary>Aiming sensitivity.</summary>
    public const string SensitivityPref = "Sensitivity";
    /// <summary>Running kill counter.</summary>
    public const string EnemyKilledPred = "EnemyKilled";
    /// <summary>Tutorial progress marker.</summary>
    public const string TutorialPref = "SwipeTut";
    /// <summary>3 = the menu scene opens on the level selection.</summary>
    public const string NextPref = "Next";
    /// <summary>Energy units.</summary>
    public const string EnergyPref = "Energy";
    /// <summary>Time of the last energy refill, as a tick count in decimal.</summary>
    public const string LastChestOpenPref = "LastChestOpen";
    /// <summary>Offer marker (reserved).</summary>
    public const string OfferPref = "Offer";

    public static int GetFirstRun() => PlayerPrefs.GetInt(FirstRunPref);
    public static void SetFirstRun(int value) => PlayerPrefs.SetInt(FirstRunPref, value);

    public static int GetIsGDPRSet() => PlayerPrefs.GetInt(IsGDPRSetPref);
    public static void SetIsGDPRSet(int value) => PlayerPrefs.SetInt(IsGDPRSetPref, value);

    public static int GetGDPRValue() => PlayerPrefs.GetInt(GDPRValuePref);
    public static void SetGDPRValue(int value) => PlayerPrefs.SetInt(GDPRValuePref, value);

    public static int GetAmbientSound() => PlayerPrefs.GetInt(AmbientSoundPref);
    public static void SetAmbientSound(int value) => PlayerPrefs.SetInt(AmbientSoundPref, value);

    public static int GetAmbientMusic() => PlayerPrefs.GetInt(AmbientMusicPref);
    public static void SetAmbientMusic(int value) => PlayerPrefs.SetInt(AmbientMusicPref, value);

    public static int GetAmbientColor() => PlayerPrefs.GetInt(AmbientColorPref);
    public static void SetAmbientColor(int value) => PlayerPrefs.SetInt(AmbientColorPref, value);

    public static int GetQuality() => PlayerPrefs.GetInt(QualityPref);
    public static void SetQuality(int value) => PlayerPrefs.SetInt(QualityPref, value);

    public static int GetResolution() => PlayerPrefs.GetInt(ResolutionPref);
    public static void SetResolution(int value) => PlayerPrefs.SetInt(ResolutionPref, value);

    public static int GetIsPlayerNameSet() => PlayerPrefs.GetInt(IsPlayerNameSetPref);
    public static void SetIsPlayerNameSet(int value) => PlayerPrefs.SetInt(IsPlayerNameSetPref, value);

    public static string GetPlayerName() => PlayerPrefs.GetString(PlayerNamePref);
    public static void SetPlayerName(string value) => PlayerPrefs.SetString(PlayerNamePref, value);

    public static int GetCash() => PlayerPrefs.GetInt(CashPref);

    /// <summary>
    /// Adds <paramref name="value"/> to the balance (it does not replace it). Like every sum here it
    /// saturates at the ends of the int range: a reward on a balance near the largest int must not
    /// wrap it to a debt.
    /// </summary>
    public static void SetCash(int value) => PlayerPrefs.SetInt(CashPref, Saturated((long)GetCash() + value));

    /// <summary>Takes <paramref name="value"/> off the balance; callers check it is enough, so it may go negative.</summary>
    public static void DeductCash(int value) => PlayerPrefs.SetInt(CashPref, Saturated((long)GetCash() - value));

    public static int GetHeadshot() => PlayerPrefs.GetInt(HeadshotPref);

    /// <summary>Adds <paramref name="value"/> to the head-shot counter.</summary>
    public static void SetHeadshot(int value) => PlayerPrefs.SetInt(HeadshotPref, Saturated((long)GetHeadshot() + value));

    public static int GetMap() => PlayerPrefs.GetInt(MapPref);
    public static void SetSMap(int value) => PlayerPrefs.SetInt(MapPref, value);

    public static int GetStory() => PlayerPrefs.GetInt(storyPref);
    public static void SetSStory(int value) => PlayerPrefs.SetInt(storyPref, value);

    public static int GetPrisonerMode() => PlayerPrefs.GetInt(prisonerModePref);
    public static void SetPrisonerMode(int value) => PlayerPrefs.SetInt(prisonerModePref, value);

    public static int GetZombieMode() => PlayerPrefs.GetInt(zombieModePref);
    public static void SetZombieMode(int value) => PlayerPrefs.SetInt(zombieModePref, value);

    public static int GetCrimeCity() => PlayerPrefs.GetInt(crimeCityPref);
    public static void SetSCrimeCity(int value) => PlayerPrefs.SetInt(crimeCityPref, value);

    public static int GetCurrentLevelOfStoryOne() => PlayerPrefs.GetInt(CurrentLevelOfStoryOnePref);
    public static void SetCurrentLevelOfStoryOne(int value) => PlayerPrefs.SetInt(CurrentLevelOfStoryOnePref, value);

    public static int GetCurrentLongShot() => PlayerPrefs.GetInt(CurrentLongShotPref);
    public static void SetCurrentLongShot(int value) => PlayerPrefs.SetInt(CurrentLongShotPref, value);

    public static int GetLongShotsOpen() => PlayerPrefs.GetInt(LongShotsOpenPref);
    public static void SetLongShotsOpen(int value) => PlayerPrefs.SetInt(LongShotsOpenPref, value);

    public static int GetCurrentLevelOfStoryTwo() => PlayerPrefs.GetInt(CurrentLevelOfStoryTwoPref);
    public static void SetCurrentLevelOfStoryTwo(int value) => PlayerPrefs.SetInt(CurrentLevelOfStoryTwoPref, value);

    public static int GetLevelsOfStory_One() => PlayerPrefs.GetInt(LevelsOfStory_OnePref);
    public static void SetLevelsOfStory_One(int value) => PlayerPrefs.SetInt(LevelsOfStory_OnePref, value);

    public static int GetLevelsOfStory_Two() => PlayerPrefs.GetInt(LevelsOfStory_TwoPref);
    public static void SetLevelsOfStory_Two(int value) => PlayerPrefs.SetInt(LevelsOfStory_TwoPref, value);

    public static int GetNightMode() => PlayerPrefs.GetInt(NightModePref);
    public static void SetNightMode(int value) => PlayerPrefs.SetInt(NightModePref, value);

    public static int GetCurrentlySelectedPlayer() => PlayerPrefs.GetInt(CurrentlySelectedPlayerPref);
    public static void SetCurrentlySelectedPlayer(int value) => PlayerPrefs.SetInt(CurrentlySelectedPlayerPref, value);

    public static int GetCurrentlySelectedSkinPref() => PlayerPrefs.GetInt(CurrentlySelectedSkinPref);
    public static void SetCurrentlySelectedSkinPref(int value) => PlayerPrefs.SetInt(CurrentlySelectedSkinPref, value);

    /// <summary>The owned flag of the rifle at <paramref name="index"/> in the rifle list (3 = owned).</summary>
    public static int GetUnlockPlayer(int index) => PlayerPrefs.GetInt(UnlockPlayerKey(index));
    public static void SetUnlockPlayer(int index, int value) => PlayerPrefs.SetInt(UnlockPlayerKey(index), value);

    public static int GetRateGame() => PlayerPrefs.GetInt(RateGamePref);
    public static void SetRateGame(int value) => PlayerPrefs.SetInt(RateGamePref, value);

    public static float GetSensitivity() => PlayerPrefs.GetFloat(SensitivityPref);
    public static void SetSensitivity(float value) => PlayerPrefs.SetFloat(SensitivityPref, value);

    public static int GetEnemyKilled() => PlayerPrefs.GetInt(EnemyKilledPred);

    /// <summary>Adds <paramref name="value"/> to the kill counter.</summary>
    public static void SetEnemyKilled(int value) => PlayerPrefs.SetInt(EnemyKilledPred, Saturated((long)GetEnemyKilled() + value));

    public static int GetTutorials() => PlayerPrefs.GetInt(TutorialPref);
    public static void SetTutorials(int value) => PlayerPrefs.SetInt(TutorialPref, value);

    public static int GetNext() => PlayerPrefs.GetInt(NextPref);
    public static void SetNext(int value) => PlayerPrefs.SetInt(NextPref, value);

    public static int GetEnergy() => PlayerPrefs.GetInt(EnergyPref);
    public static void SetEnergy(int value) => PlayerPrefs.SetInt(EnergyPref, value);

    public static string GetLastChestOpen() => PlayerPrefs.GetString(LastChestOpenPref, "0");
    public static void SetLastChestOpen(string value) => PlayerPrefs.SetString(LastChestOpenPref, value);

    public static int GetOffer() => PlayerPrefs.GetInt(OfferPref);
    public static void SetOffer(int value) => PlayerPrefs.SetInt(OfferPref, value);

    /// <summary>Erases every saved key, including keys this class does not name.</summary>
    public static void DeleteAllData() => PlayerPrefs.DeleteAll();

    private static int Saturated(long sum) => (int)Math.Clamp(sum, int.MinValue, int.MaxValue);

    /// <summary>
    /// "UnlockPlayer" then the index in plain decimal ("UnlockPlayer0", "UnlockPlayer12", "UnlockPlayer-1").
    /// Invariant digits: under some cultures the minus sign is not "-", which would make a different key.
    /// </summary>
    private static string UnlockPlayerKey(int index) => UnlockPlayerPref + index.ToString(CultureInfo.InvariantCulture);
}
