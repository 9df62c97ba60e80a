using static Raylib_cs.Raylib;

namespace Desktop.Rendering;

/// <summary>
/// The graphics card's side of the model's render textures: made on first use, shared by the
/// world pass that draws into them and the user interface that shows them, freed at the end.
/// </summary>
internal sealed class RenderTargetCache : IDisposable
{
    private readonly Dictionary<Platform.Rendering.RenderTexture, Raylib_cs.RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);

    public Raylib_cs.RenderTexture2D Get(Platform.Rendering.RenderTexture texture)
    {
        if (targets.TryGetValue(texture, out var target)) return target;
        target = LoadRenderTexture(texture.Width, texture.Height);
        SetTextureFilter(target.Texture, Raylib_cs.TextureFilter.Bilinear);
        targets[texture] = target;
        return target;
    }

    /// <summary>The picture drawn into <paramref name="texture"/>, if anything was.</summary>
    public bool TryGetDrawn(Platform.Rendering.RenderTexture texture, out Raylib_cs.Texture2D drawn)
    {
        bool found = targets.TryGetValue(texture, out var target);
        drawn = target.Texture;
        return found;
    }

    public void Dispose()
    {
        foreach (var target in targets.Values) UnloadRenderTexture(target);
        targets.Clear();
    }
}
