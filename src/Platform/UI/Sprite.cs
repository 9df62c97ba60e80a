using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// What an image shows: a region of a texture made by code, or a shape the backend draws from
/// primitives (an icon, a disc, a ring). Sprites are shared, never changed after creation.
/// </summary>
public sealed class Sprite
{
    private Sprite(string name, Texture2D? texture, Rect region, SpriteShape shape)
    {
        Name = name;
        Texture = texture;
        Region = region;
        Shape = shape;
    }

    public string Name { get; }
    public Texture2D? Texture { get; }

    /// <summary>The part of the texture shown, in texels from its top-left.</summary>
    public Rect Region { get; }

    public SpriteShape Shape { get; }

    public static Sprite Create(Texture2D texture, string? name = null) =>
        new(name ?? texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height), SpriteShape.None);

    public static Sprite Create(Texture2D texture, Rect region, string? name = null) =>
        new(name ?? texture.Name, texture, region, SpriteShape.None);

    public static Sprite FromShape(SpriteShape shape) =>
        shape == SpriteShape.None ? throw new ArgumentException("A shape sprite needs a shape.", nameof(shape)) : new(shape.ToString(), null, default, shape);
}
