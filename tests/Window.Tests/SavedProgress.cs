using System.Text.Json;
using System.Text.Json.Nodes;

namespace Window.Tests;

/// <summary>The game's own record of progress, the progress file: read while the game may be writing it, or set before a run.</summary>
internal static class SavedProgress
{
    /// <summary>The saved cash; 0 while there is no file yet or it is being replaced.</summary>
    public static int Cash(string folder) => (int?)Value(folder, "Cash") ?? 0;

    /// <summary>One saved value (whole number, text or fraction); null when absent, or while there is no file yet or it is being replaced.</summary>
    public static JsonNode? Value(string folder, string key)
    {
        try
        {
            var entry = Entry(Entries(Read(folder)), key);
            return entry?["int"] ?? entry?["string"] ?? entry?["float"];
        }
        catch (Exception e) when (e is IOException or JsonException) { return null; }
    }

    /// <summary>Sets one whole-number value, adding it when the file has none yet.</summary>
    public static void Write(string folder, string key, int value)
    {
        var root = Read(folder);
        var entries = Entries(root);
        if (Entry(entries, key) is { } entry) entry["int"] = value;
        else entries.Add(new JsonObject { ["key"] = key, ["int"] = value });
        File.WriteAllText(PathIn(folder), root.ToJsonString());
    }

    private static string PathIn(string folder) => Path.Combine(folder, "progress.json");

    private static JsonNode Read(string folder) => JsonNode.Parse(File.ReadAllText(PathIn(folder))) ?? throw new JsonException("The progress file holds null.");

    private static JsonArray Entries(JsonNode root) => root["entries"]!.AsArray();

    private static JsonNode? Entry(JsonArray entries, string key) => entries.FirstOrDefault(e => (string?)e!["key"] == key);
}
