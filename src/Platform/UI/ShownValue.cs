namespace Platform.UI;

/// <summary>
/// A read-out's text, formatted again only when the value it shows changes, so a read-out drawn
/// every frame allocates only when it changes. Keep one per read-out; give it the value as shown
/// (rounded the way the text rounds it), and a <c>static</c> format so no closure is made.
/// </summary>
public sealed class ShownValue<T>(Func<T, string> format) where T : IEquatable<T>
{
    private T last = default!;
    private string? text;

    public string For(T value)
    {
        if (text is null || !value.Equals(last))
        {
            last = value;
            text = format(value);
        }
        return text;
    }
}
