using System.Text.Json;

namespace Window.Tests;

/// <summary>Reads the game's own record of progress, the progress file, while the game may be writing it.</summary>
internal static class SavedProgress
{
    /// <summary>The saved cash; 0 while there is no file yet or it is being replaced.</summary>
    public static int Cash(string folder)
    {
        string path = Path.Combine(folder, "progress.json");
        if (!File.Exists(path)) return 0;
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var entry in json.RootElement.GetProperty("entries").EnumerateArray())
                if (entry.GetProperty("key").GetString() == "Cash") return entry.GetProperty("int").GetInt32();
        }
        catch (Exception e) when (e is IOException or JsonException) { }
        return 0;
    }
}
