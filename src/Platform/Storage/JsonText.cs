using System.Text.Json;

namespace Platform.Storage;

/// <summary>What every saved file's reader shares: the byte-order mark, where a parse failed, how a key and a list of bad entries are quoted in a log line.</summary>
internal static class JsonText
{
    // Problems quote keys; a long or odd key must not swamp or break the one log line.
    private const int QuotedKeyMaxChars = 40;

    // Bad entries named in the one line; past these it says how many more.
    private const int NamedEntriesMax = 3;

    /// <summary>
    /// Parses a whole file (a byte-order mark aside) and hands its root to <paramref name="read"/>,
    /// which throws <see cref="FormatException"/> for a file it cannot use. Returns why the file
    /// cannot be used, in a few words that never quote its bytes, or null.
    /// </summary>
    public static string? ReadWhole(byte[] bytes, JsonDocumentOptions options, Action<JsonElement> read)
    {
        try
        {
            if (bytes.Length == 0) return "the file is empty";
            using var document = JsonDocument.Parse(WithoutByteOrderMark(bytes), options);
            read(document.RootElement);
            return null;
        }
        catch (JsonException e)
        {
            return $"it is not valid JSON ({Place(e)})";
        }
        catch (FormatException e)
        {
            return e.Message;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            return "it cannot be decoded";
        }
    }

    /// <summary>Some editors start a UTF-8 file with a byte-order mark; it is not part of the JSON.</summary>
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsMemory(3) : bytes;

    /// <summary>Where the parser stopped; its own message quotes the offending bytes, the place is enough.</summary>
    private static string Place(JsonException e) =>
        e.LineNumber is { } line ? $"line {line + 1}, byte {e.BytePositionInLine.GetValueOrDefault() + 1}" : "at its start";

    /// <summary>A key as it may appear inside a log line: escaped and cut short.</summary>
    public static string Quote(string key) => LogText.Printable(key, QuotedKeyMaxChars);

    /// <summary>The first few bad entries, then how many more.</summary>
    public static string Describe(IReadOnlyList<string> badEntries)
    {
        var named = string.Join("; ", badEntries.Take(NamedEntriesMax));
        int more = badEntries.Count - NamedEntriesMax;
        return more > 0 ? $"{named}; and {more} more" : named;
    }
}
