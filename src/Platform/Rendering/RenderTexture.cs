namespace Platform.Rendering;

/// <summary>
/// A picture a camera draws into instead of the window (see <see cref="Camera.targetTexture"/>),
/// shown on the user interface by a <see cref="Platform.UI.RawImage"/>. Only its size lives here;
/// the backend keeps the pixels on the graphics card.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A render texture needs a positive size, not {width}×{height}.");
        Width = width;
        Height = height;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Pixels.</summary>
    public int Width { get; }

    /// <summary>Pixels.</summary>
    public int Height { get; }
}
