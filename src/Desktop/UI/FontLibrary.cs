using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.UI;

/// <summary>
/// Fonts by pixel size: one atlas per (size, weight), loaded the first time it is asked for and
/// kept, so text is drawn at its own size and whole pixels stay crisp. Atlases cover Latin-1,
/// Latin Extended-A, Greek, Cyrillic and the punctuation our screens use; a character outside
/// them draws as '?'. A font that fails to load is reported once and replaced by raylib's own.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const int MinPixelSize = 6;
    public const int MaxPixelSize = 128;

    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly Dictionary<(int Size, bool Bold), Font> atlases = new();
    private readonly Platform.Log log;
    private string? regularPath;
    private string? boldPath;

    public FontLibrary(Platform.Log log)
    {
        this.log = log;
        regularPath = FontLocator.Find(bold: false);
        boldPath = FontLocator.Find(bold: true) ?? regularPath;
        if (regularPath is null) log.Warning("No TrueType font found on this system (fontconfig, known paths); text uses raylib's built-in font.");
    }

    /// <summary>The font for text of <paramref name="pixelSize"/> pixels; its BaseSize is the size to draw it at for crisp text.</summary>
    public Font Get(int pixelSize, bool bold)
    {
        int size = Math.Clamp(pixelSize, MinPixelSize, MaxPixelSize);
        if (atlases.TryGetValue((size, bold), out var font)) return font;
        font = Load(size, bold);
        atlases[(size, bold)] = font;
        return font;
    }

    private Font Load(int size, bool bold)
    {
        var path = bold ? boldPath : regularPath;
        if (path is null) return GetFontDefault();
        var font = LoadFontEx(path, size, Codepoints, Codepoints.Length);
        if (IsFontValid(font) && font.GlyphCount > 0)
        {
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            return font;
        }
        log.Warning($"Font '{path}' could not be loaded; text uses raylib's built-in font instead.");
        if (regularPath == path) regularPath = null;
        if (boldPath == path) boldPath = null;
        return GetFontDefault();
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        void Range(int from, int to) { for (int c = from; c <= to; c++) list.Add(c); }
        Range(0x20, 0x7E);   // ASCII
        Range(0xA0, 0xFF);   // Latin-1
        Range(0x100, 0x17F); // Latin Extended-A
        Range(0x370, 0x3FF); // Greek
        Range(0x400, 0x4FF); // Cyrillic
        foreach (char c in "‘’“”–—…•·×−▶€™₽₴")
            list.Add(c);
        return list.Distinct().ToArray();
    }

    public void Dispose()
    {
        int defaultId = (int)GetFontDefault().Texture.Id;
        foreach (var font in atlases.Values)
            if ((int)font.Texture.Id != defaultId) UnloadFont(font);
        atlases.Clear();
    }
}
