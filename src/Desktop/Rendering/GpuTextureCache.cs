using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Rendering;

/// <summary>Model textures on the GPU, uploaded again when their version changes.</summary>
internal sealed class GpuTextureCache : IDisposable
{
    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
    }

    private readonly Dictionary<Platform.Texture2D, Entry> entries = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(Platform.Texture2D texture)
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
        return e.Gpu;
    }

    private static unsafe Texture2D Upload(Platform.Texture2D t)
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
            Platform.FilterMode.Point => TextureFilter.Point,
            Platform.FilterMode.Trilinear when t.MipMaps => TextureFilter.Trilinear,
            _ => TextureFilter.Bilinear,
        });
        SetTextureWrap(gpu, t.Wrap == Platform.TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) UnloadTexture(e.Gpu);
        entries.Clear();
    }
}
