using System.Globalization;

namespace Platform.Storage;

/// <summary>
/// The files of one saved store, all in one folder: "progress.json" itself, "progress.json.tmp"
/// that a save is written to first, "progress.json.bak" (the previous good file) and any
/// unreadable file kept aside as "….corrupt-&lt;UTC time&gt;".
/// A save is written and flushed to disk under the temporary name and only then renamed over the
/// old file, so a crash at any moment leaves the last good file readable.
/// </summary>
internal sealed class StoreFile
{
    public const string FileName = "progress.json";

    public StoreFile(string folder)
    {
        Folder = Path.GetFullPath(folder);
        MainPath = Path.Combine(Folder, FileName);
        TempPath = MainPath + ".tmp";
        BackupPath = MainPath + ".bak";
    }

    public string Folder { get; }
    public string MainPath { get; }
    public string TempPath { get; }
    public string BackupPath { get; }

    public void CreateFolder() => Directory.CreateDirectory(Folder);

    /// <summary>Reads and decodes one of the files; never throws.</summary>
    public bool TryRead(string path, out Dictionary<string, StoreValue> values, out string problem)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e)
        {
            values = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
            problem = "it could not be read: " + e.Message;
            return false;
        }
        return StoreFormat.TryRead(bytes, out values, out problem);
    }

    /// <summary>Replaces the file with <paramref name="contents"/>; throws on failure, leaving the old file as it was.</summary>
    public void Write(byte[] contents)
    {
        // The folder may have been removed while the game ran.
        CreateFolder();
        try
        {
            WriteTempToDisk(contents);
            ReplaceMainWithTemp();
        }
        catch
        {
            TryDeleteTemp();
            throw;
        }
    }

    /// <summary>Renames an unreadable file out of the way and returns its new path; throws if it cannot.</summary>
    public string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
            target = $"{path}.corrupt-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}";
        File.Move(path, target);
        return target;
    }

    private void WriteTempToDisk(byte[] contents)
    {
        using var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(contents);
        // On disk before the rename: otherwise a power cut could leave a renamed but empty file.
        stream.Flush(flushToDisk: true);
    }

    private void ReplaceMainWithTemp()
    {
        if (File.Exists(MainPath))
        {
            // The old file becomes the backup (on Unix by a hard link, so the main name never goes
            // missing), then the temporary file is renamed over it in one step.
            File.Replace(TempPath, MainPath, BackupPath, ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(TempPath, MainPath, overwrite: true);
        }
    }

    private void TryDeleteTemp()
    {
        try
        {
            File.Delete(TempPath);
        }
        catch (Exception)
        {
            // A leftover temporary file is harmless: it is never read and the next save truncates it.
        }
    }
}
