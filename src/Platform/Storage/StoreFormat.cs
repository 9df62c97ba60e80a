using System.Buffers;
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
/// <see cref="StoreReader"/> decodes it.
/// </summary>
internal static class StoreFormat
{
    public const int Version = 1;

    public const string VersionField = "version";
    public const string EntriesField = "entries";
    public const string KeyField = "key";
    public const string IntField = "int";
    public const string FloatField = "float";
    public const string StringField = "string";

    public const string NaNText = "NaN";
    public const string PositiveInfinityText = "Infinity";
    public const string NegativeInfinityText = "-Infinity";

    private static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        // Player names in any script stay readable in the file; it is never embedded in HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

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
}
