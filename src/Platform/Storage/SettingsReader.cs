using System.Buffers;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Storage;

/// <summary>
/// Reads and writes a settings object as one JSON object whose entries are its public read-write
/// properties (those marked [JsonIgnore] aside), so a new setting is one new property and nothing
/// else. Each entry stands alone, as in the progress file: one that cannot be used (a text where a
/// number belongs, an unknown enum word, an entry given twice) keeps the property's default and is
/// named, every other entry is kept. A property that is a dictionary keyed by text is read element
/// by element the same way, and so is a settings type that is itself such a dictionary (a table of
/// records by name, each record an entry of the file). Only a file that is not a JSON object at all
/// is unusable as a whole. Entries the type does not know are kept and written back unchanged.
/// Never throws on bad input.
/// </summary>
public static class SettingsReader
{
    public static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false), new FiniteFloatConverter() },
    };

    // Nesting in an entry we do not read must not spoil the others; an entry we do read still has the serialiser's own limit.
    private static readonly JsonDocumentOptions documentOptions = new() { AllowDuplicateProperties = true, MaxDepth = 100_000 };

    public static SettingsReading<T> Read<T>(byte[] bytes) where T : class, new()
    {
        var reading = new SettingsReading<T>(new T());
        if (JsonText.ReadWhole(bytes, documentOptions, root => ReadRoot(root, reading)) is { } problem) reading.Fail(problem);
        return reading;
    }

    /// <summary>The settings as a file's bytes, followed by the entries read but not known (<see cref="SettingsReading{T}.UnknownEntries"/>).</summary>
    public static byte[] Write<T>(T value, IReadOnlyDictionary<string, JsonElement>? unknownEntries = null) where T : class, new()
    {
        if (TextKeyedDictionary(typeof(T)) is not null) return JsonSerializer.SerializeToUtf8Bytes(value, Json);
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = Json.Encoder }))
        {
            writer.WriteStartObject();
            foreach (var property in Shape<T>.Properties.Values)
            {
                writer.WritePropertyName(property.Name);
                JsonSerializer.Serialize(writer, property.GetValue(value), property.PropertyType, Json);
            }
            foreach (var (name, element) in unknownEntries ?? new Dictionary<string, JsonElement>())
            {
                if (Shape<T>.Properties.ContainsKey(name)) continue;
                writer.WritePropertyName(name);
                // Parsed once already, and perhaps nested deeper than the writer would check.
                writer.WriteRawValue(element.GetRawText(), skipInputValidation: true);
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    private static void ReadRoot<T>(JsonElement root, SettingsReading<T> reading) where T : class, new()
    {
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("it is not a JSON object");
        // A table at the root: every entry is one of its records, none is unknown.
        int undecodable = TextKeyedDictionary(typeof(T)) is { } recordType
            ? ReadItems(root, (System.Collections.IDictionary)reading.Value, recordType, "", reading.BadEntries)
            : ReadProperties(root, reading);
        if (undecodable > 0) reading.BadEntries.Add($"{undecodable} entr{(undecodable == 1 ? "y has a name" : "ies have names")} that cannot be decoded");
    }

    /// <summary>Each entry into its property, or among the unknown ones. Returns how many names could not be decoded.</summary>
    private static int ReadProperties<T>(JsonElement root, SettingsReading<T> reading) where T : class, new()
    {
        var entries = Group(root, out var undecodable);
        foreach (var (name, elements) in entries)
        {
            if (!Shape<T>.Properties.TryGetValue(name, out var property))
            {
                reading.UnknownEntries[name] = elements[0].Clone();
                continue;
            }
            var entryName = $"\"{JsonText.Quote(name)}\"";
            if (elements.Count > 1) reading.BadEntries.Add($"{entryName} appears more than once");
            else if (TryRead(elements[0], property.PropertyType, entryName, reading.BadEntries, out var value)) property.SetValue(reading.Value, value);
        }
        return undecodable;
    }

    /// <summary>Each entry's values by name, in the file's order; a name given twice has two.</summary>
    private static List<(string Name, List<JsonElement> Elements)> Group(JsonElement obj, out int undecodable)
    {
        var byName = new Dictionary<string, List<JsonElement>>(StringComparer.Ordinal);
        var order = new List<(string, List<JsonElement>)>();
        undecodable = 0;
        foreach (var field in obj.EnumerateObject())
        {
            string name;
            try
            {
                name = field.Name;
            }
            catch (InvalidOperationException)
            {
                // A name that is not valid UTF-8 belongs to no property.
                undecodable++;
                continue;
            }
            if (!byName.TryGetValue(name, out var list))
            {
                byName[name] = list = new List<JsonElement>(1);
                order.Add((name, list));
            }
            list.Add(field.Value);
        }
        return order;
    }

    private static bool TryRead(JsonElement element, Type type, string entryName, List<string> badEntries, out object? value)
    {
        if (TextKeyedDictionary(type) is { } valueType) return TryReadDictionary(element, type, valueType, entryName, badEntries, out value);
        value = null;
        try
        {
            value = JsonSerializer.Deserialize(element, type, Json);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            badEntries.Add($"{entryName} is not {Expected(type)}");
            return false;
        }
        if (value is null && Nullable.GetUnderlyingType(type) is null)
        {
            badEntries.Add($"{entryName} is null");
            return false;
        }
        if (value is ICheckedOnRead { Fault: { } fault })
        {
            badEntries.Add($"{entryName} {fault}");
            return false;
        }
        if (value is IReadInPart part)
            foreach (var unused in part.UnusedParts) badEntries.Add($"{entryName}.{unused}");
        return true;
    }

    private static bool TryReadDictionary(JsonElement element, Type type, Type valueType, string entryName, List<string> badEntries, out object? value)
    {
        value = null;
        if (element.ValueKind != JsonValueKind.Object)
        {
            badEntries.Add($"{entryName} is not a JSON object");
            return false;
        }
        var dictionary = (System.Collections.IDictionary)Activator.CreateInstance(type)!;
        int undecodable = ReadItems(element, dictionary, valueType, entryName + ".", badEntries);
        if (undecodable > 0) badEntries.Add($"{entryName} has {undecodable} name(s) that cannot be decoded");
        value = dictionary;
        return true;
    }

    /// <summary>Each element of a table that reads goes into <paramref name="dictionary"/>; the others are named after <paramref name="prefix"/>. Returns how many names could not be decoded.</summary>
    private static int ReadItems(JsonElement obj, System.Collections.IDictionary dictionary, Type valueType, string prefix, List<string> badEntries)
    {
        var items = Group(obj, out var undecodable);
        foreach (var (key, elements) in items)
        {
            var itemName = $"{prefix}\"{JsonText.Quote(key)}\"";
            if (elements.Count > 1) badEntries.Add($"{itemName} appears more than once");
            else if (TryRead(elements[0], valueType, itemName, badEntries, out var item)) dictionary[key] = item;
        }
        return undecodable;
    }

    private static Type? TextKeyedDictionary(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) && type.GetGenericArguments()[0] == typeof(string)
            ? type.GetGenericArguments()[1]
            : null;

    /// <summary>What an entry of the type holds, for the log line; never quotes the file.</summary>
    private static string Expected(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum) return "one of " + string.Join(", ", Enum.GetNames(type));
        if (type == typeof(bool)) return "true or false";
        if (type == typeof(string)) return "text";
        if (type == typeof(float) || type == typeof(double)) return "a number";
        if (type == typeof(int) || type == typeof(long)) return "a whole number";
        return "a " + type.Name;
    }

    /// <summary>The entries of one settings type, by name.</summary>
    private static class Shape<T>
    {
        public static readonly IReadOnlyDictionary<string, PropertyInfo> Properties = typeof(T)
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0 && p.GetCustomAttribute<JsonIgnoreAttribute>() is null)
            .ToDictionary(p => p.Name, StringComparer.Ordinal);
    }
}
