using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Rendering;

/// <summary>Model textures on the GPU, uploaded again when their version changes; each notes whether any texel is see-through.</summary>
internal sealed class GpuTextureCache : IDisposable
{
    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public bool SeeThrough;
    }

    private readonly Dictionary<Platform.Rendering.Texture2D, Entry> entries = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(Platform.Rendering.Texture2D texture)
    {
        if (entries.TryGetValue(texture, out var e))
        {
            if (e.Version == texture.Version) return e.Gpu;
            UnloadTexture(e.Gpu);
        }
        else
        {
            e = new Entry();
            entries[texture] = e;
        }
        e.Gpu = Upload(texture);
        e.Version = texture.Version;
        e.SeeThrough = AnyAlphaBelowOne(texture.Pixels);
        return e.Gpu;
    }

    /// <summary>True when some texel's alpha is below one (uploading the texture first if needed).</summary>
    public bool HasSeeThroughTexels(Platform.Rendering.Texture2D texture)
    {
        Get(texture);
        return entries[texture].SeeThrough;
    }

    private static bool AnyAlphaBelowOne(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] < 255) return true;
        return false;
    }

    private static unsafe Texture2D Upload(Platform.Rendering.Texture2D t)
    {
        Texture2D gpu;
        fixed (byte* pixels = t.Pixels)
        {
            var image = new Image { Data = pixels, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = LoadTextureFromImage(image);
        }
        if (t.MipMaps) GenTextureMipmaps(ref gpu);
        SetTextureFilter(gpu, t.Filter switch
        {
            Platform.Rendering.FilterMode.Point => TextureFilter.Point,
            Platform.Rendering.FilterMode.Trilinear when t.MipMaps => TextureFilter.Trilinear,
            _ => TextureFilter.Bilinear,
        });
        SetTextureWrap(gpu, t.Wrap == Platform.Rendering.TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) UnloadTexture(e.Gpu);
        entries.Clear();
    }
}
