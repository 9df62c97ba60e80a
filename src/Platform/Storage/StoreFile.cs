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

    public StoreFile(string folder, string fileName = FileName)
    {
        Folder = Path.GetFullPath(folder);
        MainPath = Path.Combine(Folder, fileName);
        TempPath = MainPath + ".tmp";
        BackupPath = MainPath + ".bak";
    }

    public string Folder { get; }
    public string MainPath { get; }
    public string TempPath { get; }
    public string BackupPath { get; }

    public void CreateFolder() => Directory.CreateDirectory(Folder);

    /// <summary>True when something stands at <paramref name="path"/>: a file, or a folder, a pipe or a device in a file's place.</summary>
    public static bool Occupied(string path) => FileEntry.KindOf(path) != FileEntryKind.Missing;

    /// <summary>The bytes of one of the files, opened only if it is a regular file; throws <see cref="IOException"/> otherwise.</summary>
    public static byte[] ReadBytes(string path)
    {
        if (FileEntry.WhyNotAFile(path) is { } why) throw new IOException(why);
        return File.ReadAllBytes(path);
    }

    /// <summary>Reads and decodes one of the files; never throws.</summary>
    public StoreReading Read(string path)
    {
        if (FileEntry.WhyNotAFile(path) is { } why) return StoreReading.Unreadable(why);
        try
        {
            return StoreReader.Read(File.ReadAllBytes(path));
        }
        catch (Exception e)
        {
            return StoreReading.Unreadable("it could not be read: " + e.Message);
        }
    }

    /// <summary>
    /// Replaces the file with <paramref name="contents"/>; throws on failure, leaving the old file as
    /// it was. With <paramref name="keepBackup"/> false (after everything was erased) the old file
    /// does not become the backup and any backup is removed first, so erased values never come back.
    /// </summary>
    public void Write(byte[] contents, bool keepBackup = true)
    {
        // The folder may have been removed while the game ran.
        CreateFolder();
        try
        {
            if (!keepBackup && File.Exists(BackupPath)) File.Delete(BackupPath);
            WriteTempToDisk(contents);
            if (keepBackup) ReplaceMainWithTemp();
            else File.Move(TempPath, MainPath, overwrite: true);
        }
        catch
        {
            TryDeleteTemp();
            throw;
        }
    }

    /// <summary>Renames an unreadable file (or a folder, a pipe or a device in its place) out of the way and returns its new path; throws if it cannot.</summary>
    public string MoveAside(string path)
    {
        var target = AsideName(path);
        if (FileEntry.KindOf(path) == FileEntryKind.Folder) Directory.Move(path, target);
        else File.Move(path, target);
        return target;
    }

    /// <summary>Keeps a copy of a file that is used only in part and returns the copy's path; throws if it cannot.</summary>
    public string CopyAside(string path)
    {
        var target = AsideName(path);
        File.Copy(path, target);
        return target;
    }

    private static string AsideName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (var n = 2; Occupied(target); n++)
            target = $"{path}.corrupt-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}";
        return target;
    }

    private void WriteTempToDisk(byte[] contents)
    {
        // Never read, so whatever stands in its place goes; a fresh file is never a pipe someone left there.
        if (FileEntry.KindOf(TempPath) == FileEntryKind.Special) File.Delete(TempPath);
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
