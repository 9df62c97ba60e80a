using System.Text.Json;

namespace Game.Session.Data;

/// <summary>
/// Turns the level data JSON into a <see cref="GameData"/>, checking every entry first, so a
/// table is either complete or refused with a message that names the file and the entry; it never
/// half-loads.
/// </summary>
public static class GameDataReader
{
    private static readonly JsonDocumentOptions documentOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Parses <paramref name="json"/>; <paramref name="source"/> names the file in messages.</summary>
    public static GameData Parse(string json, string source)
    {
        using var document = ParseDocument(json, source);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new GameDataException($"{source}: the level data table must be a JSON object, not {Describe(root.ValueKind)}.");

        var entries = GameDataEntries.MissionEntryCount;
        return new GameData(
            levelObjectives: ReadTexts(root, source, nameof(GameData.levelObjectives), entries),
            levelHints: ReadTexts(root, source, nameof(GameData.levelHints), entries),
            levelName: ReadTexts(root, source, nameof(GameData.levelName), entries),
            levelExperience: ReadNumbers(root, source, nameof(GameData.levelExperience), entries),
            energyCostOfLevel: ReadNumbers(root, source, nameof(GameData.energyCostOfLevel), entries),
            gunPrice: ReadNumbers(root, source, nameof(GameData.gunPrice), GameDataEntries.RifleCount),
            levelKey: ReadTexts(root, source, nameof(GameData.levelKey), entries),
            source: source);
    }

    private static JsonDocument ParseDocument(string json, string source)
    {
        try
        {
            return JsonDocument.Parse(json, documentOptions);
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $" at line {line + 1}" : "";
            throw new GameDataException($"{source}: the level data table is not valid JSON{where}.", e);
        }
    }

    private static string[] ReadTexts(JsonElement root, string source, string field, int minimumEntries)
    {
        var array = ReadArray(root, source, field, minimumEntries);
        var texts = new string[array.GetArrayLength()];
        int i = 0;
        foreach (var item in array.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String)
                throw EntryError(source, field, i, $"must be a text, not {Describe(item.ValueKind)}");
            var text = item.GetString()!;
            if (string.IsNullOrWhiteSpace(text)) throw EntryError(source, field, i, "is empty");
            texts[i++] = text;
        }
        return texts;
    }

    private static int[] ReadNumbers(JsonElement root, string source, string field, int minimumEntries)
    {
        var array = ReadArray(root, source, field, minimumEntries);
        var numbers = new int[array.GetArrayLength()];
        int i = 0;
        foreach (var item in array.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out var value))
                throw EntryError(source, field, i, $"must be a whole number, not {Describe(item)}");
            if (value < 0) throw EntryError(source, field, i, $"must not be negative ({value})");
            numbers[i++] = value;
        }
        return numbers;
    }

    private static JsonElement ReadArray(JsonElement root, string source, string field, int minimumEntries)
    {
        if (!root.TryGetProperty(field, out var array))
            throw new GameDataException($"{source}: the level data table has no \"{field}\" array.");
        if (array.ValueKind != JsonValueKind.Array)
            throw new GameDataException($"{source}: \"{field}\" must be an array, not {Describe(array.ValueKind)}.");
        int length = array.GetArrayLength();
        if (length < minimumEntries)
            throw new GameDataException(
                $"{source}: \"{field}\" has {length} entries, but entries 0 to {minimumEntries - 1} are needed (entry {length} is missing).");
        return array;
    }

    private static GameDataException EntryError(string source, string field, int index, string problem) =>
        new($"{source}: entry {index} of \"{field}\" {problem}.");

    private static string Describe(JsonElement item) =>
        item.ValueKind == JsonValueKind.Number ? item.GetRawText() : Describe(item.ValueKind);

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };
}
