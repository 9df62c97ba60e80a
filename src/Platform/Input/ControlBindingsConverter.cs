using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Input;

/// <summary>
/// Writes bindings as { "Reload": ["Key.R", "Pad.West"], ... } and reads them leniently: whatever
/// in the object is not a pair of control names leaves that action at its default and is listed
/// in <see cref="ControlBindings.UnusedParts"/>.
/// </summary>
public sealed class ControlBindingsConverter : JsonConverter<ControlBindings>
{
    public override ControlBindings Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        var saved = new Dictionary<string, string?[]>(StringComparer.Ordinal);
        var unreadable = new List<string>();
        // Not an object at all: the settings reader names the whole entry and keeps the defaults.
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the bindings are not a JSON object");
        foreach (var property in document.RootElement.EnumerateObject())
        {
            if (property.Value.ValueKind != JsonValueKind.Array)
            {
                unreadable.Add(property.Name);
                continue;
            }
            saved[property.Name] = property.Value.EnumerateArray()
                .Select(e => e.ValueKind == JsonValueKind.String ? e.GetString() : null).ToArray();
        }
        return ControlBindings.FromSaved(saved, unreadable);
    }

    public override void Write(Utf8JsonWriter writer, ControlBindings value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var (name, pair) in value.ToSaved())
        {
            writer.WriteStartArray(name);
            foreach (var control in pair) writer.WriteStringValue(control);
            writer.WriteEndArray();
        }
        writer.WriteEndObject();
    }
}
