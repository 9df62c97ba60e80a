using Platform.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.UI;

/// <summary>
/// Icons drawn once per (shape, pixel size) into a texture four times larger, mipmapped and
/// sampled down: smooth edges without multisampling, and one batched quad per icon afterwards.
/// Textures are made in <see cref="Prepare"/>, before anything of the frame's user interface is
/// drawn, because drawing into a texture in the middle would lose the scissor and the batch.
/// </summary>
internal sealed class IconCache : IDisposable
{
    private const int Supersample = 4;
    private const int MaxTextureSize = 512;
    private readonly Dictionary<(SpriteShape Shape, int Size), Texture2D> textures = new();

    public void Prepare(SpriteShape shape, int pixelSize)
    {
        var key = (shape, Math.Max(1, pixelSize));
        if (textures.ContainsKey(key)) return;
        int size = Math.Clamp(key.Item2 * Supersample, 16, MaxTextureSize);
        var target = LoadRenderTexture(size, size);
        BeginTextureMode(target);
        ClearBackground(new Raylib_cs.Color(255, 255, 255, 0)); // white at zero alpha, so filtered edges do not darken
        IconShapes.Draw(shape, size);
        EndTextureMode();
        var texture = MipmappedCopy(target.Texture);
        UnloadRenderTexture(target);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        textures[key] = texture;
    }

    /// <summary>
    /// The drawn icon with its mipmaps made on the processor and uploaded with it: the software
    /// renderer took some 100 ms to build one render texture's mipmaps, which held back the first
    /// frame of the splash. The copy keeps the render texture's bottom-up rows.
    /// </summary>
    private static Texture2D MipmappedCopy(Texture2D drawn)
    {
        var image = LoadImageFromTexture(drawn);
        ImageMipmaps(ref image);
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        return texture;
    }

    /// <summary>Draws a prepared icon tinted into <paramref name="dest"/>; false if it was not prepared.</summary>
    public bool Draw(SpriteShape shape, int pixelSize, Rectangle dest, Raylib_cs.Color tint)
    {
        if (!textures.TryGetValue((shape, Math.Max(1, pixelSize)), out var t)) return false;
        // Render textures are stored bottom-up: a negative source height turns them upright.
        DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), dest, System.Numerics.Vector2.Zero, 0, tint);
        return true;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) UnloadTexture(t);
        textures.Clear();
    }
}
