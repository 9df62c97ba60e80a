using System.Diagnostics;

namespace Desktop.UI;

/// <summary>
/// Finds a sans-serif TrueType font on this machine: what fontconfig picks, else one of the usual
/// paths. We never ship a font; without one the painter falls back to raylib's built-in font.
/// Asking fontconfig takes a process per question (some 15 ms each), so <see cref="Prefetch"/>
/// asks in the background while the window opens, and <see cref="Find"/> takes the answer.
/// </summary>
internal static class FontLocator
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(string Family, bool Bold), Lazy<string?>> answers = new();

    private static readonly string[] KnownRegular =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/Library/Fonts/Arial.ttf",
        "C:/Windows/Fonts/segoeui.ttf",
        "C:/Windows/Fonts/arial.ttf",
    };

    private static readonly string[] KnownBold =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "C:/Windows/Fonts/segoeuib.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
    };

    /// <summary>Starts finding the regular and bold faces of <paramref name="family"/> on worker threads.</summary>
    public static void Prefetch(string family)
    {
        foreach (bool bold in new[] { false, true })
        {
            var answer = Answer(family, bold);
            Task.Run(() => answer.Value);
        }
    }

    /// <summary>A readable .ttf/.otf path for a fontconfig family pattern, or null; the known paths stand in for sans-serif only.</summary>
    public static string? Find(string family, bool bold) => Answer(family, bold).Value;

    private static Lazy<string?> Answer(string family, bool bold) =>
        answers.GetOrAdd((family, bold), key => new Lazy<string?>(() => Look(key.Family, key.Bold), LazyThreadSafetyMode.ExecutionAndPublication));

    private static string? Look(string family, bool bold)
    {
        var picked = AskFontconfig(bold ? family + ":bold" : family);
        if (IsUsable(picked)) return picked;
        if (family != "sans-serif") return null;
        foreach (var path in bold ? KnownBold : KnownRegular)
            if (IsUsable(path)) return path;
        return null;
    }

    private static bool IsUsable(string? path) =>
        !string.IsNullOrWhiteSpace(path) && File.Exists(path)
        && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(3000)) { process.Kill(); return null; }
            return process.ExitCode == 0 ? output.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null; // no fontconfig here: the known paths are tried next
        }
    }
}
