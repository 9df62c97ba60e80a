using static Raylib_cs.Raylib;

namespace Desktop.Window;

/// <summary>Saves what has been drawn so far this frame as a PNG (call before the frame is shown).</summary>
internal static class Screenshot
{
    /// <summary>Null when saved, else why not.</summary>
    public static string? Save(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot create the folder for {path}: {e.Message}";
        }
        Raylib_cs.Rlgl.DrawRenderBatchActive(); // without this the picture holds only the clear colour
        var image = LoadImageFromScreen();
        bool ok = ExportImage(image, path);
        UnloadImage(image);
        return ok ? null : $"cannot write {path}";
    }
}
