using Desktop.Window;
using Raylib_cs;

namespace Packager;

/// <summary>The game's own icon (<see cref="AppIcon"/>) as the files the packages carry.</summary>
internal static unsafe class IconFiles
{
    public static readonly int[] Sizes = [64, 128, 256];

    /// <summary>farsight-64.png, farsight-128.png, farsight-256.png and farsight.ico (the same three, PNG inside) in <paramref name="folder"/>.</summary>
    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = new List<byte[]>();
        foreach (int size in Sizes)
        {
            var png = Png(size);
            File.WriteAllBytes(Path.Combine(folder, $"farsight-{size}.png"), png);
            pngs.Add(png);
        }
        File.WriteAllBytes(Path.Combine(folder, "farsight.ico"), IcoFile.Of(Sizes, pngs));
    }

    private static byte[] Png(int size)
    {
        fixed (byte* pixels = AppIcon.Rgba(size))
        {
            var image = new Image { Data = pixels, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            int length = 0;
            var type = ".png\0"u8;
            byte* png;
            fixed (byte* fileType = type) png = Raylib.ExportImageToMemory(image, (sbyte*)fileType, &length);
            if (png == null) throw new InvalidOperationException($"the {size}-pixel icon could not be encoded");
            try { return new ReadOnlySpan<byte>(png, length).ToArray(); }
            finally { Raylib.MemFree(png); }
        }
    }
}
