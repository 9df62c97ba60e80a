using System.Globalization;
using Game.Save;
using Platform.Hosting;
using Platform.Storage;

namespace Game.Tests.Save;

/// <summary>
/// The saved keys as the rest of the game uses them, each test on a fresh engine. The key
/// strings here are written out, not taken from the constants: they are the saved format.
/// </summary>
public sealed class PlayerPrefsManagerTests
{
    /// <summary>Every integer accessor pair with the key it must use. The adding setters are here too: on an empty store adding is storing.</summary>
    public static TheoryData<string, Action<int>, Func<int>> IntAccessors => new()
    {
        { "FirstRun", PlayerPrefsManager.SetFirstRun, PlayerPrefsManager.GetFirstRun },
        { "IsGDPRSet", PlayerPrefsManager.SetIsGDPRSet, PlayerPrefsManager.GetIsGDPRSet },
        { "GDPRValue", PlayerPrefsManager.SetGDPRValue, PlayerPrefsManager.GetGDPRValue },
        { "AmbientSound", PlayerPrefsManager.SetAmbientSound, PlayerPrefsManager.GetAmbientSound },
        { "AmbientMusic", PlayerPrefsManager.SetAmbientMusic, PlayerPrefsManager.GetAmbientMusic },
        { "AmbientColor", PlayerPrefsManager.SetAmbientColor, PlayerPrefsManager.GetAmbientColor },
        { "Quality", PlayerPrefsManager.SetQuality, PlayerPrefsManager.GetQuality },
        { "Resolution", PlayerPrefsManager.SetResolution, PlayerPrefsManager.GetResolution },
        { "IsPlayerNameSet", PlayerPrefsManager.SetIsPlayerNameSet, PlayerPrefsManager.GetIsPlayerNameSet },
        { "Cash", PlayerPrefsManager.SetCash, PlayerPrefsManager.GetCash },
        { "Headshot", PlayerPrefsManager.SetHeadshot, PlayerPrefsManager.GetHeadshot },
        { "Map", PlayerPrefsManager.SetSMap, PlayerPrefsManager.GetMap },
        { "Sotry", PlayerPrefsManager.SetSStory, PlayerPrefsManager.GetStory },
        { "Prisoner_Mode", PlayerPrefsManager.SetPrisonerMode, PlayerPrefsManager.GetPrisonerMode },
        { "Zombie_Mode", PlayerPrefsManager.SetZombieMode, PlayerPrefsManager.GetZombieMode },
        { "CrimeCity", PlayerPrefsManager.SetSCrimeCity, PlayerPrefsManager.GetCrimeCity },
        { "CurrentLevelOfStoryOne", PlayerPrefsManager.SetCurrentLevelOfStoryOne, PlayerPrefsManager.GetCurrentLevelOfStoryOne },
        { "CurrentLevelOfStoryTwo", PlayerPrefsManager.SetCurrentLevelOfStoryTwo, PlayerPrefsManager.GetCurrentLevelOfStoryTwo },
        { "LevelsOfStory_One", PlayerPrefsManager.SetLevelsOfStory_One, PlayerPrefsManager.GetLevelsOfStory_One },
        { "LevelsOfStory_Two", PlayerPrefsManager.SetLevelsOfStory_Two, PlayerPrefsManager.GetLevelsOfStory_Two },
        { "NightMode", PlayerPrefsManager.SetNightMode, PlayerPrefsManager.GetNightMode },
        { "CurrentlySelectedPlayer", PlayerPrefsManager.SetCurrentlySelectedPlayer, PlayerPrefsManager.GetCurrentlySelectedPlayer },
        { "CurrentlySelectedSkin", PlayerPrefsManager.SetCurrentlySelectedSkinPref, PlayerPrefsManager.GetCurrentlySelectedSkinPref },
        { "RateGame", PlayerPrefsManager.SetRateGame, PlayerPrefsManager.GetRateGame },
        { "EnemyKilled", PlayerPrefsManager.SetEnemyKilled, PlayerPrefsManager.GetEnemyKilled },
        { "SwipeTut", PlayerPrefsManager.SetTutorials, PlayerPrefsManager.GetTutorials },
        { "Next", PlayerPrefsManager.SetNext, PlayerPrefsManager.GetNext },
        { "Energy", PlayerPrefsManager.SetEnergy, PlayerPrefsManager.GetEnergy },
        { "Offer", PlayerPrefsManager.SetOffer, PlayerPrefsManager.GetOffer },
    };

    [Theory]
    [MemberData(nameof(IntAccessors))]
    public void An_integer_accessor_pair_reads_and_writes_exactly_its_own_key(string key, Action<int> set, Func<int> get)
    {
        using var host = new HeadlessHost();
        var store = host.Engine.Store;

        Assert.True(get() == 0, $"{key}: an empty store should read 0, read {get()}");
        set(37);

        Assert.True(store.GetInt(key, -1) == 37, $"the setter should have written 37 under \"{key}\"");
        Assert.Equal(37, get());
        store.SetInt(key, -5);
        Assert.True(get() == -5, $"the getter should read \"{key}\"");
    }

    [Fact]
    public void The_float_and_string_accessors_use_their_keys_and_defaults()
    {
        using var host = new HeadlessHost();
        var store = host.Engine.Store;

        Assert.Equal((0f, "", "0"), (PlayerPrefsManager.GetSensitivity(), PlayerPrefsManager.GetPlayerName(), PlayerPrefsManager.GetLastChestOpen()));

        PlayerPrefsManager.SetSensitivity(5.5f);
        PlayerPrefsManager.SetPlayerName("Vantor");
        PlayerPrefsManager.SetLastChestOpen("638000000000000000");

        Assert.Equal(5.5f, store.GetFloat("Sensitivity"));
        Assert.Equal("Vantor", store.GetString("PlayerName"));
        Assert.Equal("638000000000000000", store.GetString("LastChestOpen"));
        Assert.Equal((5.5f, "Vantor", "638000000000000000"),
            (PlayerPrefsManager.GetSensitivity(), PlayerPrefsManager.GetPlayerName(), PlayerPrefsManager.GetLastChestOpen()));
    }

    public static TheoryData<string, int?, Action<int>, int, int> AddingSetters => new()
    {
        // key, stored before (null: absent), setter, argument, stored after
        { "Cash", 100, PlayerPrefsManager.SetCash, 50, 150 },
        { "Cash", 150, PlayerPrefsManager.DeductCash, 30, 120 },
        { "Cash", 100, PlayerPrefsManager.SetCash, 0, 100 },
        { "Cash", null, PlayerPrefsManager.DeductCash, 30, -30 },
        { "Cash", 10, PlayerPrefsManager.DeductCash, 30, -20 },
        // A reward on a balance near the largest int saturates instead of wrapping to a debt.
        { "Cash", int.MaxValue, PlayerPrefsManager.SetCash, 1, int.MaxValue },
        { "Cash", int.MaxValue - 100, PlayerPrefsManager.SetCash, 300, int.MaxValue },
        { "Cash", int.MinValue, PlayerPrefsManager.DeductCash, 1, int.MinValue },
        { "Cash", 5, PlayerPrefsManager.DeductCash, int.MinValue, int.MaxValue },
        { "Cash", int.MinValue, PlayerPrefsManager.SetCash, 300, int.MinValue + 300 },
        { "EnemyKilled", int.MaxValue, PlayerPrefsManager.SetEnemyKilled, 1, int.MaxValue },
        { "Headshot", int.MinValue, PlayerPrefsManager.SetHeadshot, -1, int.MinValue },
        { "EnemyKilled", 4, PlayerPrefsManager.SetEnemyKilled, 1, 5 },
        { "Headshot", null, PlayerPrefsManager.SetHeadshot, 2, 2 },
        { "Headshot", 7, PlayerPrefsManager.SetHeadshot, -3, 4 },
    };

    [Theory]
    [MemberData(nameof(AddingSetters))]
    public void The_adding_setters_combine_with_the_stored_value_saturating_at_the_int_range(
        string key, int? before, Action<int> setter, int argument, int after)
    {
        using var host = new HeadlessHost();
        var store = host.Engine.Store;
        if (before is int stored) store.SetInt(key, stored);

        setter(argument);

        Assert.True(store.GetInt(key) == after, $"\"{key}\" from {before?.ToString(CultureInfo.InvariantCulture) ?? "absent"} with {argument}: expected {after}, got {store.GetInt(key)}");
    }

    [Fact]
    public void Cash_added_then_deducted_keeps_the_running_balance()
    {
        using var host = new HeadlessHost();
        PlayerPrefsManager.SetCash(100);

        PlayerPrefsManager.SetCash(50);
        Assert.Equal(150, PlayerPrefsManager.GetCash());
        PlayerPrefsManager.DeductCash(30);
        Assert.Equal(120, PlayerPrefsManager.GetCash());
    }

    [Theory]
    [InlineData(0, "UnlockPlayer0")]
    [InlineData(3, "UnlockPlayer3")]
    [InlineData(12, "UnlockPlayer12")]
    [InlineData(-1, "UnlockPlayer-1")]
    public void A_rifle_flag_lives_under_UnlockPlayer_and_the_plain_decimal_index(int index, string key)
    {
        using var host = new HeadlessHost();
        var store = host.Engine.Store;
        var saved = CultureInfo.CurrentCulture;
        // Swedish writes negative numbers with U+2212, and digits must not follow the player's culture.
        CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
        try
        {
            PlayerPrefsManager.SetUnlockPlayer(index, 3);

            Assert.True(store.GetInt(key) == 3, $"rifle {index} should be stored under \"{key}\"");
            Assert.Equal(3, PlayerPrefsManager.GetUnlockPlayer(index));
            Assert.Equal(0, PlayerPrefsManager.GetUnlockPlayer(index * 10 + 30));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Deleting_all_data_erases_every_key_including_ones_not_named_here()
    {
        using var host = new HeadlessHost();
        PlayerPrefsManager.SetFirstRun(3);
        PlayerPrefsManager.SetUnlockPlayer(0, 3);
        PlayerPrefsManager.SetLastChestOpen("123");
        PlayerPrefs.SetString("SomeoneElsesKey", "x");

        PlayerPrefsManager.DeleteAllData();

        Assert.Equal(0, PlayerPrefsManager.GetFirstRun());
        Assert.Equal(0, PlayerPrefsManager.GetUnlockPlayer(0));
        Assert.Equal("0", PlayerPrefsManager.GetLastChestOpen());
        Assert.False(PlayerPrefs.HasKey("SomeoneElsesKey"));
    }

    [Fact]
    public void Progress_survives_a_restart_of_the_game()
    {
        var folder = Path.Combine(Path.GetTempPath(), "prefs-tests-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder }))
            {
                PlayerPrefsManager.SetCash(500);
                PlayerPrefsManager.SetSensitivity(5f);
                PlayerPrefsManager.SetPlayerName("Ärjä 😀");
                PlayerPrefsManager.SetUnlockPlayer(2, 3);
                host.RunFrame(1 / 60f);
            }

            using var restarted = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
            Assert.Equal((500, 5f, "Ärjä 😀", 3),
                (PlayerPrefsManager.GetCash(), PlayerPrefsManager.GetSensitivity(), PlayerPrefsManager.GetPlayerName(), PlayerPrefsManager.GetUnlockPlayer(2)));
            Assert.Empty(restarted.Log.Entries);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
