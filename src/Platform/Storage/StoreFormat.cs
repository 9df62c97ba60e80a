using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Platform.Storage;

/// <summary>
/// The text of the save file. Version 1 looks like
/// <code>
/// { "version": 1,
///   "entries": [ { "key": "Cash", "int": 500 },
///                { "key": "Sensitivity", "float": 5 },
///                { "key": "PlayerName", "string": "Vantor" } ] }
/// </code>
/// Every entry has a key and exactly one of "int", "float" or "string", so a value keeps its kind
/// across a restart. Floats use invariant round-trip digits; NaN and the infinities, which JSON
/// numbers cannot hold, are the strings "NaN", "Infinity" and "-Infinity". A key or string that is
/// not well-formed UTF-16 (a lone surrogate) cannot be a JSON string, so it is written as an array
/// of its UTF-16 code units instead.
/// Reading is strict: anything unexpected makes the whole file unreadable, so no value is ever
/// dropped quietly; the caller keeps such a file aside.
/// </summary>
internal static class StoreFormat
{
    public const int Version = 1;

    private const string VersionField = "version";
    private const string EntriesField = "entries";
    private const string KeyField = "key";
    private const string IntField = "int";
    private const string FloatField = "float";
    private const string StringField = "string";

    private const string NaNText = "NaN";
    private const string PositiveInfinityText = "Infinity";
    private const string NegativeInfinityText = "-Infinity";

    // Problems quote keys; a long or odd key must not swamp or break the one log line.
    private const int QuotedKeyMaxChars = 40;

    private static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        // Player names in any script stay readable in the file; it is never embedded in HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonDocumentOptions readerOptions = new() { AllowDuplicateProperties = false };

    /// <summary>Encodes the values, sorted by key so that equal contents give equal files.</summary>
    public static byte[] Write(IEnumerable<KeyValuePair<string, StoreValue>> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber(VersionField, Version);
            writer.WriteStartArray(EntriesField);
            foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
                WriteEntry(writer, key, value);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Decodes a whole file. On failure <paramref name="values"/> is empty and
    /// <paramref name="problem"/> says in a few words what is wrong with it.
    /// </summary>
    public static bool TryRead(byte[] bytes, out Dictionary<string, StoreValue> values, out string problem)
    {
        values = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
        try
        {
            if (bytes.Length == 0) throw Unreadable("the file is empty");
            using var document = JsonDocument.Parse(WithoutByteOrderMark(bytes), readerOptions);
            ReadRoot(document.RootElement, values);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            values.Clear();
            problem = e is JsonException ? "it is not valid JSON: " + e.Message : e.Message;
            return false;
        }
    }

    private static void WriteEntry(Utf8JsonWriter writer, string key, StoreValue value)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(KeyField);
        WriteText(writer, key);
        switch (value.Kind)
        {
            case StoreValueKind.Int:
                writer.WriteNumber(IntField, value.Int);
                break;
            case StoreValueKind.Float:
                writer.WritePropertyName(FloatField);
                WriteFloat(writer, value.Float);
                break;
            default:
                writer.WritePropertyName(StringField);
                WriteText(writer, value.Text);
                break;
        }
        writer.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsNaN(value)) writer.WriteStringValue(NaNText);
        else if (float.IsPositiveInfinity(value)) writer.WriteStringValue(PositiveInfinityText);
        else if (float.IsNegativeInfinity(value)) writer.WriteStringValue(NegativeInfinityText);
        else writer.WriteNumberValue(value);
    }

    private static void WriteText(Utf8JsonWriter writer, string text)
    {
        if (IsWellFormedUtf16(text))
        {
            writer.WriteStringValue(text);
            return;
        }
        // The JSON writer would replace a lone surrogate with U+FFFD; code units keep it exactly.
        writer.WriteStartArray();
        foreach (var unit in text) writer.WriteNumberValue((int)unit);
        writer.WriteEndArray();
    }

    private static void ReadRoot(JsonElement root, Dictionary<string, StoreValue> values)
    {
        if (root.ValueKind != JsonValueKind.Object) throw Unreadable("it is not a JSON object");
        JsonElement? entries = null;
        var versionSeen = false;
        foreach (var field in root.EnumerateObject())
        {
            switch (field.Name)
            {
                case VersionField:
                    CheckVersion(field.Value);
                    versionSeen = true;
                    break;
                case EntriesField:
                    entries = field.Value;
                    break;
                default:
                    throw Unreadable($"it has an unknown field \"{Quote(field.Name)}\"");
            }
        }
        if (!versionSeen) throw Unreadable("it has no \"version\"");
        if (entries is null) throw Unreadable("it has no \"entries\"");
        ReadEntries(entries.Value, values);
    }

    private static void CheckVersion(JsonElement version)
    {
        if (version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var number))
            throw Unreadable("its \"version\" is not a whole number");
        if (number > Version) throw Unreadable($"it was written by a newer version of the game (format {number})");
        if (number != Version) throw Unreadable($"its format {number} is not known");
    }

    private static void ReadEntries(JsonElement entries, Dictionary<string, StoreValue> values)
    {
        if (entries.ValueKind != JsonValueKind.Array) throw Unreadable("its \"entries\" is not a list");
        var index = 0;
        foreach (var entry in entries.EnumerateArray())
        {
            var (key, value) = ReadEntry(entry, index);
            if (!values.TryAdd(key, value)) throw Unreadable($"the key \"{Quote(key)}\" appears twice");
            index++;
        }
    }

    private static (string Key, StoreValue Value) ReadEntry(JsonElement entry, int index)
    {
        if (entry.ValueKind != JsonValueKind.Object) throw Unreadable($"entry {index} is not an object");
        string? key = null;
        JsonProperty? valueField = null;
        foreach (var field in entry.EnumerateObject())
        {
            if (field.Name == KeyField) key = ReadText(field.Value, $"the key of entry {index}");
            else if (valueField is null) valueField = field;
            else throw Unreadable($"entry {index} has more than one value");
        }
        if (key is null) throw Unreadable($"entry {index} has no key");
        // Named by key as well as position: whoever edited the file by hand looks for the key.
        var entryName = $"\"{Quote(key)}\" (entry {index})";
        if (valueField is null) throw Unreadable($"{entryName} has no value");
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
        if (element.ValueKind == JsonValueKind.String) return element.GetString() ?? "";
        if (element.ValueKind != JsonValueKind.Array) throw Unreadable($"{what} is not text");
        var units = new char[element.GetArrayLength()];
        var i = 0;
        foreach (var unit in element.EnumerateArray())
        {
            if (unit.ValueKind != JsonValueKind.Number || !unit.TryGetInt32(out var code) || code is < 0 or > char.MaxValue)
                throw Unreadable($"{what} holds something that is not a UTF-16 code unit");
            units[i++] = (char)code;
        }
        return new string(units);
    }

    private static bool IsWellFormedUtf16(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else return false;
        }
        return true;
    }

    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsMemory(3) : bytes;

    /// <summary>A key as it may appear inside a log line: escaped and cut short.</summary>
    private static string Quote(string key)
    {
        var quoted = new StringBuilder();
        foreach (var rune in key.EnumerateRunes())
        {
            if (quoted.Length >= QuotedKeyMaxChars) return quoted.Append('…').ToString();
            // Lone surrogates already enumerate as U+FFFD; control characters would break the line.
            if (Rune.IsControl(rune)) quoted.Append('?');
            else quoted.Append(rune.ToString());
        }
        return quoted.ToString();
    }

    private static FormatException Unreadable(string problem) => new(problem);
}
