using System.Text.Json;
using static Platform.Storage.StoreFormat;

namespace Platform.Storage;

/// <summary>
/// Decodes the text of the save file (see <see cref="StoreFormat"/>). Its frame is read strictly:
/// a file that is not JSON, not an object, of another version or with fields we never write
/// cannot be trusted as a whole. Inside a sound frame each entry stands alone: one that cannot be
/// used (a text where a number belongs, an unknown kind, a key given twice) is left out and named,
/// and every other entry is kept. Problems never quote the file's bytes raw. Never throws.
/// </summary>
internal static class StoreReader
{
    // Duplicates are found here, so that one doubled field spoils its entry and not the file.
    private static readonly JsonDocumentOptions options = new() { AllowDuplicateProperties = true };

    public static StoreReading Read(byte[] bytes)
    {
        var reading = new StoreReading();
        if (JsonText.ReadWhole(bytes, options, root => ReadRoot(root, reading)) is { } problem) reading.Fail(problem);
        return reading;
    }

    private static void ReadRoot(JsonElement root, StoreReading reading)
    {
        if (root.ValueKind != JsonValueKind.Object) throw Unreadable("it is not a JSON object");
        JsonElement? entries = null;
        bool versionSeen = false;
        foreach (var field in root.EnumerateObject())
        {
            switch (field.Name)
            {
                case VersionField when !versionSeen:
                    CheckVersion(field.Value);
                    versionSeen = true;
                    break;
                case EntriesField when entries is null:
                    entries = field.Value;
                    break;
                case VersionField or EntriesField:
                    throw Unreadable($"its \"{field.Name}\" appears twice");
                default:
                    throw Unreadable($"it has an unknown field \"{Quote(field.Name)}\"");
            }
        }
        if (!versionSeen) throw Unreadable("it has no \"version\"");
        if (entries is null) throw Unreadable("it has no \"entries\"");
        ReadEntries(entries.Value, reading);
    }

    private static void CheckVersion(JsonElement version)
    {
        if (version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var number))
            throw Unreadable("its \"version\" is not a whole number");
        if (number > StoreFormat.Version) throw Unreadable($"it was written by a newer version of the game (format {number})");
        if (number != StoreFormat.Version) throw Unreadable($"its format {number} is not known");
    }

    private static void ReadEntries(JsonElement entries, StoreReading reading)
    {
        if (entries.ValueKind != JsonValueKind.Array) throw Unreadable("its \"entries\" is not a list");
        var seenTwice = new HashSet<string>(StringComparer.Ordinal);
        int index = 0;
        foreach (var entry in entries.EnumerateArray())
        {
            if (TryReadEntry(entry, index, out var key, out var value, out var problem))
            {
                if (!reading.Values.TryAdd(key, value)) seenTwice.Add(key);
            }
            else
            {
                reading.BadEntries.Add(problem);
            }
            index++;
        }
        // Which copy was meant cannot be told, so neither is used.
        foreach (var key in seenTwice)
        {
            reading.Values.Remove(key);
            reading.BadEntries.Add($"\"{Quote(key)}\" appears more than once");
        }
    }

    private static bool TryReadEntry(JsonElement entry, int index, out string key, out StoreValue value, out string problem)
    {
        key = "";
        value = default;
        try
        {
            (key, value) = ReadEntry(entry, index);
            problem = "";
            return true;
        }
        catch (FormatException e)
        {
            problem = e.Message;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // Text that is not valid UTF-8 inside a string, for one.
            problem = $"entry {index} cannot be decoded";
        }
        return false;
    }

    private static (string Key, StoreValue Value) ReadEntry(JsonElement entry, int index)
    {
        if (entry.ValueKind != JsonValueKind.Object) throw Unreadable($"entry {index} is not an object");
        JsonElement? keyElement = null;
        JsonProperty? valueField = null;
        int keys = 0, valueFields = 0;
        foreach (var field in entry.EnumerateObject())
        {
            if (field.Name == KeyField && keys++ == 0) keyElement = field.Value;
            else if (field.Name != KeyField && valueFields++ == 0) valueField = field;
        }
        if (keyElement is null) throw Unreadable($"entry {index} has no key");
        if (keys > 1) throw Unreadable($"entry {index} has more than one key");
        var key = ReadText(keyElement.Value, $"the key of entry {index}");
        // Named by key as well as position: whoever edited the file by hand looks for the key.
        var entryName = $"\"{Quote(key)}\" (entry {index})";
        if (valueField is null) throw Unreadable($"{entryName} has no value");
        if (valueFields > 1) throw Unreadable($"{entryName} has more than one value");
        return (key, ReadValue(valueField.Value, entryName));
    }

    private static StoreValue ReadValue(JsonProperty field, string entryName) => field.Name switch
    {
        IntField => StoreValue.Of(ReadInt(field.Value, entryName)),
        FloatField => StoreValue.Of(ReadFloat(field.Value, entryName)),
        StringField => StoreValue.Of(ReadText(field.Value, $"the string of {entryName}")),
        _ => throw Unreadable($"{entryName} has an unknown kind \"{Quote(field.Name)}\""),
    };

    private static int ReadInt(JsonElement element, string entryName)
    {
        if (element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var value)) return value;
        throw Unreadable($"the int of {entryName} is not a whole number in the 32-bit range");
    }

    private static float ReadFloat(JsonElement element, string entryName)
    {
        if (element.ValueKind == JsonValueKind.String)
        {
            switch (element.GetString())
            {
                case NaNText: return float.NaN;
                case PositiveInfinityText: return float.PositiveInfinity;
                case NegativeInfinityText: return float.NegativeInfinity;
            }
        }
        // A number beyond the float range parses as an infinity; it is an edit, not a value we wrote.
        if (element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var value) && float.IsFinite(value))
            return value;
        throw Unreadable($"the float of {entryName} is not a number in the 32-bit float range");
    }

    private static string ReadText(JsonElement element, string what)
    {
        if (element.ValueKind == JsonValueKind.String) return ReadString(element, what);
        if (element.ValueKind != JsonValueKind.Array) throw Unreadable($"{what} is not text");
        var units = new char[element.GetArrayLength()];
        int i = 0;
        foreach (var unit in element.EnumerateArray())
        {
            if (unit.ValueKind != JsonValueKind.Number || !unit.TryGetInt32(out var code) || code is < 0 or > char.MaxValue)
                throw Unreadable($"{what} holds something that is not a UTF-16 code unit");
            units[i++] = (char)code;
        }
        return new string(units);
    }

    private static string ReadString(JsonElement element, string what)
    {
        try
        {
            return element.GetString() ?? "";
        }
        catch (InvalidOperationException)
        {
            // Bytes that are not UTF-8, or an escaped lone surrogate.
            throw Unreadable($"{what} is not valid text");
        }
    }

    private static string Quote(string key) => JsonText.Quote(key);

    private static FormatException Unreadable(string problem) => new(problem);
}
