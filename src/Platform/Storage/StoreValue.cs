using Platform.UI;

namespace Platform.Storage;

/// <summary>One typed value of the key-value store. Made only through the <c>Of</c> factories.</summary>
internal readonly struct StoreValue
{
    private StoreValue(StoreValueKind kind, int intValue, float floatValue, string text)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        Text = text;
    }

    public StoreValueKind Kind { get; }
    public int Int { get; }
    public float Float { get; }
    public string Text { get; }

    public static StoreValue Of(int value) => new(StoreValueKind.Int, value, 0f, "");
    public static StoreValue Of(float value) => new(StoreValueKind.Float, 0, value, "");
    public static StoreValue Of(string value) => new(StoreValueKind.String, 0, 0f, value);

    /// <summary>
    /// True when writing <paramref name="other"/> over this value would change nothing on disk.
    /// Floats compare by bits, so NaN matches NaN and 0 does not match -0.
    /// </summary>
    public bool SameAs(StoreValue other) =>
        Kind == other.Kind
        && Int == other.Int
        && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
        && string.Equals(Text, other.Text, StringComparison.Ordinal);
}
