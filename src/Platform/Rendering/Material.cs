using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// How a surface looks: a colour, an optional main texture with offset and scale, and whether it is
/// lit by the sun or shows its colour as it is (markers, muzzle flashes, lamps). A colour with
/// alpha below 1 is drawn see-through after the solid geometry. Every change bumps
/// <see cref="Version"/>, which the backend's static batches watch.
/// </summary>
public sealed class Material
{
    /// <summary>The main texture's property name, as game code names it.</summary>
    public const string MainTextureProperty = "_MainTex";
    public const string ColorProperty = "_Color";

    private Color color = Color.White;
    private Texture2D? mainTexture;
    private Vector2 mainTextureOffset;
    private Vector2 mainTextureScale = Vector2.One;
    private bool unlit;
    private float fogAmount = 1f;

    public Material(string name = "Material") => Name = name;

    public Material(Color color, string name = "Material") : this(name) => this.color = color;

    /// <summary>A copy with the same values (what a renderer makes when its own material is asked for).</summary>
    public Material(Material source)
    {
        Name = source.Name;
        color = source.color;
        mainTexture = source.mainTexture;
        mainTextureOffset = source.mainTextureOffset;
        mainTextureScale = source.mainTextureScale;
        unlit = source.unlit;
        fogAmount = source.fogAmount;
    }

    public string Name { get; set; }
    public int Version { get; private set; }

    public Color Color { get => color; set => Set(ref color, value); }
    public Texture2D? MainTexture { get => mainTexture; set { if (!ReferenceEquals(mainTexture, value)) { mainTexture = value; Version++; } } }
    public Vector2 MainTextureOffset { get => mainTextureOffset; set => Set(ref mainTextureOffset, value); }
    public Vector2 MainTextureScale { get => mainTextureScale; set => Set(ref mainTextureScale, value); }

    /// <summary>Shows its colour (and texture) without sun or shade: emissive surfaces.</summary>
    public bool Unlit { get => unlit; set => Set(ref unlit, value); }

    /// <summary>How much distance fog applies, 0..1 (markers keep most of their colour far away).</summary>
    public float FogAmount { get => fogAmount; set => Set(ref fogAmount, Math.Clamp(value, 0f, 1f)); }

    public bool IsTransparent => color.A < 0.999f;

    /// <summary>Sets a texture offset by property name; only the main texture exists.</summary>
    public void SetTextureOffset(string property, Vector2 offset)
    {
        RequireMainTexture(property);
        MainTextureOffset = offset;
    }

    public Vector2 GetTextureOffset(string property)
    {
        RequireMainTexture(property);
        return MainTextureOffset;
    }

    public void SetTextureScale(string property, Vector2 scale)
    {
        RequireMainTexture(property);
        MainTextureScale = scale;
    }

    public void SetTexture(string property, Texture2D? texture)
    {
        RequireMainTexture(property);
        MainTexture = texture;
    }

    public void SetColor(string property, Color value)
    {
        if (property != ColorProperty) throw new ArgumentException($"Materials have one colour, '{ColorProperty}', not '{property}'.", nameof(property));
        Color = value;
    }

    private static void RequireMainTexture(string property)
    {
        if (property != MainTextureProperty)
            throw new ArgumentException($"Materials have one texture, '{MainTextureProperty}', not '{property}'.", nameof(property));
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }

    public override string ToString() => Name;
}
