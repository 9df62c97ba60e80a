using System.Text.Json.Nodes;
using Game.Missions;
using Game.Session.Data;

namespace Game.Tests.Mission;

public class GameDataTests
{
    private static readonly GameData table = GameData.LoadEmbedded();

    [Fact]
    public void Shipped_table_has_a_briefing_for_every_mission_and_mode()
    {
        for (int k = 1; k <= GameDataEntries.StoryMissionCount; k++)
        {
            Assert.False(string.IsNullOrWhiteSpace(table.levelObjectives[k - 1]), $"objective of mission {k}");
            Assert.False(string.IsNullOrWhiteSpace(table.levelHints[k]), $"hint entry {k}");
        }
        Assert.Contains("prisoner", table.levelObjectives[GameDataEntries.PrisonerMode], StringComparison.OrdinalIgnoreCase);
        Assert.Contains("dead", table.levelObjectives[GameDataEntries.ZombieMode], StringComparison.OrdinalIgnoreCase);
        Assert.Equal("Coming Soon", table.levelName[GameDataEntries.ComingSoon]);
        Assert.Equal([0, 1500, 3000, 5000, 8000], table.gunPrice);
    }

    [Fact]
    public void Rewards_grow_from_the_first_mission_to_the_last()
    {
        var rewards = MissionCatalog.StoryOne.Select(row => row.Setup.Reward).ToArray();
        Assert.Equal(300, rewards[0]);
        Assert.Equal(1500, rewards[^1]);
        Assert.Equal(rewards.Order(), rewards);
    }

    public static TheoryData<string, Action<JsonObject>, string> BrokenTables => new()
    {
        { "short array", t => t["levelHints"]!.AsArray().RemoveAt(31), "\"levelHints\" has 31 entries" },
        { "missing array", t => t.Remove("energyCostOfLevel"), "no \"energyCostOfLevel\" array" },
        { "text entry null", t => t["levelObjectives"]![14] = null, "entry 14 of \"levelObjectives\" must be a text" },
        { "text entry blank", t => t["levelName"]![3] = " ", "entry 3 of \"levelName\" is empty" },
        { "number not whole", t => t["levelExperience"]![2] = 12.5, "entry 2 of \"levelExperience\" must be a whole number, not 12.5" },
        { "negative price", t => t["gunPrice"]![1] = -5, "entry 1 of \"gunPrice\" must not be negative" },
        { "a rifle without price", t => t["gunPrice"]!.AsArray().RemoveAt(4), "\"gunPrice\" has 4 entries" },
        { "array of wrong kind", t => t["levelHints"] = "none", "\"levelHints\" must be an array, not a text" },
        { "no keys", t => t.Remove("levelKey"), "no \"levelKey\" array" },
        { "key blank", t => t["levelKey"]![6] = "", "entry 6 of \"levelKey\" is empty" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void Broken_table_is_refused_naming_the_file_and_the_entry(string what, Action<JsonObject> breakIt, string expected)
    {
        var json = ShippedJson();
        breakIt(json);

        var e = Assert.Throws<GameDataException>(() => GameDataReader.Parse(json.ToJsonString(), "custom/GameData.json"));

        Assert.StartsWith("custom/GameData.json: ", e.Message);
        Assert.True(e.Message.Contains(expected, StringComparison.Ordinal), $"{what}: expected \"{expected}\" in: {e.Message}");
    }

    [Theory]
    [InlineData("{ \"levelObjectives\": [ \"a\", ", "not valid JSON at line 1")]
    [InlineData("[1, 2, 3]", "must be a JSON object, not an array")]
    [InlineData("", "not valid JSON")]
    public void Malformed_file_is_refused(string json, string expected)
    {
        var e = Assert.Throws<GameDataException>(() => GameDataReader.Parse(json, "GameData.json"));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Shipped_table_has_every_briefed_missions_texts_where_the_catalog_reads_them()
    {
        MissionCatalog.CheckAgainst(table);
        for (int entry = 0; MissionCatalog.AtEntry(entry) is { } row; entry++)
            Assert.Equal(row.Setup.Name, table.levelKey[entry]);
    }

    public static TheoryData<string, Action<JsonObject>, string> MisplacedTexts => new()
    {
        { "a key misspelt", t => t["levelKey"]![6] = "Mission 7",
            "mission \"Mission 07\" (story mission 7) has no texts: no entry of \"levelKey\" names it; they belong at entry 6" },
        { "two missions' texts swapped", t => (t["levelKey"]![5], t["levelKey"]![6]) = ("Mission 07", "Mission 06"),
            "the texts of mission \"Mission 06\" (story mission 6) are at entry 6, but the catalog reads them at entry 5, which is written for \"Mission 07\"" },
        { "a mission written twice", t => t["levelKey"]![20] = "Long Shot 02",
            "entries 16 and 20 of \"levelKey\" all name mission \"Long Shot 02\" (long shot 2)" },
        { "an endless mode left out", t => t["levelKey"]![14] = "Sealed Contract",
            "mission \"Zombie Mode\" (the zombie mode) has no texts" },
    };

    [Theory]
    [MemberData(nameof(MisplacedTexts))]
    public void A_table_whose_texts_are_not_where_the_catalog_reads_them_is_refused_naming_the_mission(string what, Action<JsonObject> breakIt, string expected)
    {
        var json = ShippedJson();
        breakIt(json);
        var data = GameDataReader.Parse(json.ToJsonString(), "custom/GameData.json");

        var e = Assert.Throws<GameDataException>(() => MissionCatalog.CheckAgainst(data));

        Assert.StartsWith("custom/GameData.json: ", e.Message);
        Assert.True(e.Message.Contains(expected, StringComparison.Ordinal), $"{what}: expected \"{expected}\" in: {e.Message}");
    }

    [Fact]
    public void A_catalog_whose_briefed_missions_reach_the_coming_soon_entry_is_refused()
    {
        int room = GameDataEntries.ComingSoon - (MissionCatalog.FirstLongShotRow + MissionCatalog.LongShots.Count);
        var balcony = Game.Missions.Balcony.BalconyMission.Row;
        var extra = Enumerable.Range(0, room + 1).Select(i => balcony with { Setup = balcony.Setup with { Name = $"Extra {i}" } }).ToList();
        var texts = extra.Select(row => new LevelDataWith.Entry(row.Setup.Name, row.Setup.Name, "Objective.", "Hint.")).ToArray();
        int at = GameDataEntries.StoryMissionCount;
        try
        {
            foreach (var row in extra.Take(room)) MissionCatalog.AddStoryMission(row);
            MissionCatalog.CheckAgainst(LevelDataWith.Inserted(at, texts[..room]));
            MissionCatalog.AddStoryMission(extra[^1]);

            var e = Assert.Throws<GameDataException>(() => MissionCatalog.CheckAgainst(LevelDataWith.Inserted(at, texts)));
            Assert.Contains($"holds {GameDataEntries.ComingSoon + 1} missions with a briefing", e.Message);
        }
        finally
        {
            foreach (var row in extra) MissionCatalog.RemoveStoryMission(row);
        }
    }

    internal static JsonObject ShippedJson()
    {
        using var stream = typeof(GameData).Assembly.GetManifestResourceStream(GameData.AssetName)!;
        return JsonNode.Parse(stream)!.AsObject();
    }
}
