using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.UI;

/// <summary>
/// Fonts by family and pixel size: one atlas per (family, size, weight), loaded the first time it
/// is asked for and kept, so text is drawn at its own size and whole pixels stay crisp. Full
/// atlases cover Latin-1, Latin Extended-A, Greek, modern Cyrillic and the punctuation our screens
/// use; a character outside them draws as '?'. Text of plain ASCII is drawn from an atlas of those
/// 95 letters alone until the full atlas of its size exists: a sixth of the work, so the first
/// frame (the splash) is not held up rasterising alphabets it does not show. The letters are the
/// same in both. A font file that fails to load is reported once and replaced by raylib's own font.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const int MinPixelSize = 6;
    public const int MaxPixelSize = 128;
    public const string DefaultFamily = "sans-serif";

    private static readonly int[] Codepoints = BuildCodepoints();
    private static readonly int[] AsciiCodepoints = Enumerable.Range(0x20, 0x7F - 0x20).ToArray();
    private readonly Dictionary<(string Family, int Size, bool Bold), Font> atlases = new();
    private readonly Dictionary<(string Family, int Size, bool Bold), Font> asciiAtlases = new();
    private readonly Dictionary<(string Family, bool Bold), string?> paths = new();
    private readonly HashSet<string> failedPaths = new();
    private readonly Platform.Diagnostics.Log log;

    /// <param name="regularPath">A font file to use for the default family instead of searching the system.</param>
    /// <param name="boldPath">Its bold counterpart.</param>
    public FontLibrary(Platform.Diagnostics.Log log, string? regularPath = null, string? boldPath = null)
    {
        this.log = log;
        // Both lookups were started before the window opened (FontLocator.Prefetch); this waits for them.
        paths[(DefaultFamily, false)] = regularPath ?? FontLocator.Find(DefaultFamily, bold: false);
        paths[(DefaultFamily, true)] = boldPath ?? FontLocator.Find(DefaultFamily, bold: true) ?? paths[(DefaultFamily, false)];
        if (paths[(DefaultFamily, false)] is null) log.Warning("No TrueType font found on this system (fontconfig, known paths); text uses raylib's built-in font.");
    }

    /// <summary>The font for text of <paramref name="pixelSize"/> pixels; its BaseSize is the size to draw it at for crisp text.</summary>
    public Font Get(int pixelSize, bool bold, string? family = null) => Get(pixelSize, bold, family, "\u00A0");

    /// <summary>The font to draw <paramref name="text"/> with at <paramref name="pixelSize"/> pixels: the ASCII atlas when that holds every letter and no full atlas of the size exists yet.</summary>
    public Font Get(int pixelSize, bool bold, string? family, string text)
    {
        family ??= DefaultFamily;
        var key = (family, Math.Clamp(pixelSize, MinPixelSize, MaxPixelSize), bold);
        if (atlases.TryGetValue(key, out var font)) return font;
        bool ascii = IsAscii(text);
        if (ascii && asciiAtlases.TryGetValue(key, out font)) return font;
        font = Load(PathFor(family, bold), key.Item2, ascii ? AsciiCodepoints : Codepoints);
        (ascii ? asciiAtlases : atlases)[key] = font;
        return font;
    }

    private static bool IsAscii(string text)
    {
        foreach (char c in text)
            if (c > '~') return false;
        return true;
    }

    /// <summary>Whether this is raylib's own bitmap font (which needs wider letter spacing).</summary>
    public static bool IsBuiltIn(Font font) => font.Texture.Id == GetFontDefault().Texture.Id;

    private string? PathFor(string family, bool bold)
    {
        if (!paths.TryGetValue((family, bold), out var path))
        {
            path = FontLocator.Find(family, bold) ?? PathFor(DefaultFamily, bold);
            paths[(family, bold)] = path;
        }
        return path is not null && failedPaths.Contains(path) ? null : path;
    }

    private Font Load(string? path, int size, int[] codepoints)
    {
        if (path is null) return GetFontDefault();
        // Ĵ's circumflex stands taller than the nominal size, and raylib says so for every atlas;
        // the glyph is packed at its real height and draws whole, so the line tells the player nothing.
        SetTraceLogLevel(TraceLogLevel.Error);
        var font = LoadFontEx(path, size, codepoints, codepoints.Length);
        SetTraceLogLevel(TraceLogLevel.Warning);
        if (IsFontValid(font) && font.GlyphCount > 0)
        {
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            return font;
        }
        if (failedPaths.Add(path)) log.Warning($"Font '{path}' could not be loaded; text uses raylib's built-in font instead.");
        return GetFontDefault();
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        void Range(int from, int to) { for (int c = from; c <= to; c++) list.Add(c); }
        Range(0x20, 0x7E);   // ASCII
        Range(0xA0, 0xFF);   // Latin-1
        Range(0x100, 0x17F); // Latin Extended-A
        Range(0x300, 0x36F); // combining accents: a name keeps up to two on a letter
        Range(0x370, 0x3FF); // Greek
        // Cyrillic: the modern letters and those of the languages written with it today; the
        // archaic letters and combining signs (0x460 to 0x48F) appear in no name or text of ours.
        Range(0x400, 0x45F);
        Range(0x490, 0x4FF);
        foreach (char c in "‘’“”–—…•·×−▶€™₽₴")
            list.Add(c);
        return list.Distinct().ToArray();
    }

    public void Dispose()
    {
        foreach (var font in atlases.Values.Concat(asciiAtlases.Values))
            if (!IsBuiltIn(font)) UnloadFont(font);
        atlases.Clear();
        asciiAtlases.Clear();
    }
}
