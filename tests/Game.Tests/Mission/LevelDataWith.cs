using System.Text.Json.Nodes;
using Game.Session.Data;

namespace Game.Tests.Mission;

/// <summary>
/// The shipped level data with a test's own entries put in at one entry, the later entries moving
/// up: what an author does to the asset when a mission comes in before the endless modes.
/// </summary>
internal static class LevelDataWith
{
    /// <summary>One entry's texts and shown numbers, under the key of the mission they are written for.</summary>
    public sealed record Entry(string Key, string Name, string Objective, string Hint, int Experience = 0, int EnergyCost = 0);

    public static GameData Inserted(int at, params Entry[] entries)
    {
        var json = GameDataTests.ShippedJson();
        foreach (var entry in entries.Reverse())
        {
            Insert(json, nameof(GameData.levelKey), at, entry.Key);
            Insert(json, nameof(GameData.levelName), at, entry.Name);
            Insert(json, nameof(GameData.levelObjectives), at, entry.Objective);
            Insert(json, nameof(GameData.levelHints), at, entry.Hint);
            Insert(json, nameof(GameData.levelExperience), at, entry.Experience);
            Insert(json, nameof(GameData.energyCostOfLevel), at, entry.EnergyCost);
        }
        return GameDataReader.Parse(json.ToJsonString(), "GameData.json");
    }

    private static void Insert(JsonObject json, string array, int at, JsonNode value) => json[array]!.AsArray().Insert(at, value);
}
