using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Input;

/// <summary>
/// Writes bindings as { "Reload": ["Key.R", "Pad.West"], ... } and reads them leniently: whatever
/// in the object is not a pair of control names leaves that action at its default.
/// </summary>
public sealed class ControlBindingsConverter : JsonConverter<ControlBindings>
{
    public override ControlBindings Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        var saved = new Dictionary<string, string?[]>(StringComparer.Ordinal);
        if (document.RootElement.ValueKind != JsonValueKind.Object) return new ControlBindings();
        foreach (var property in document.RootElement.EnumerateObject())
        {
            if (property.Value.ValueKind != JsonValueKind.Array) continue;
            saved[property.Name] = property.Value.EnumerateArray()
                .Select(e => e.ValueKind == JsonValueKind.String ? e.GetString() : null).ToArray();
        }
        return ControlBindings.FromSaved(saved);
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
