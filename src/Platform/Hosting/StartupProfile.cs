using Platform.Diagnostics;
using Platform.Storage;

namespace Platform.Hosting;

/// <summary>
/// The files of the runtime's start-up profile (its record of the methods start-up compiled) in
/// the cache folder. The runtime reads and writes its profile in a folder of its own
/// ("startup-recording"), which holds a copy of the kept profile while the game runs; at exit,
/// after the saves, the new profile is kept in its place only when the disk has room and it is
/// within <see cref="MaxBytes"/>; otherwise the folder goes, so the runtime writes nothing at all.
/// The kept profile is opened only when it is a regular file. Whatever fails only loses the
/// quicker start: it never throws and never touches the saves.
/// </summary>
public sealed class StartupProfile
{
    public const string FileName = "startup.jitprofile";
    public const string RecordingFolderName = "startup-recording";

    /// <summary>The game's own profile is some 60 KB; one much larger is not what we wrote.</summary>
    public const long MaxBytes = 1L << 20;

    /// <summary>Free space the disk must keep for the saves before the profile is written.</summary>
    public const long RoomNeeded = 16 * MaxBytes;

    private readonly Log log;

    public StartupProfile(string cacheFolder, Log log)
    {
        this.log = log;
        Folder = Path.GetFullPath(cacheFolder);
        KeptPath = Path.Combine(Folder, FileName);
        RecordingFolder = Path.Combine(Folder, RecordingFolderName);
    }

    public string Folder { get; }

    /// <summary>The profile kept from the last run.</summary>
    public string KeptPath { get; }

    /// <summary>The folder the runtime reads and writes its profile in, as <see cref="FileName"/>.</summary>
    public string RecordingFolder { get; }

    public string RecordingPath => Path.Combine(RecordingFolder, FileName);

    /// <summary>Earlier versions kept the profile beside the saves; there it only took their room.</summary>
    public static void RemoveFormer(string dataFolder)
    {
        var former = Path.Combine(dataFolder, FileName);
        try
        {
            if (FileEntry.KindOf(former) == FileEntryKind.RegularFile) File.Delete(former);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left as it is; it is never read.
        }
    }

    /// <summary>Readies the runtime's folder with a copy of the kept profile; false (said in at most one warning) when the runtime should not record this run.</summary>
    public bool Prepare()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            if (!KeptProfileUsable()) return false;
            ClearRecordingFolder();
            Directory.CreateDirectory(RecordingFolder);
            if (File.Exists(KeptPath)) File.Copy(KeptPath, RecordingPath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A cache folder that cannot be written only loses the quicker start; nothing to tell each run.
            return false;
        }
    }

    /// <summary>Whether the disk under the cache folder keeps <see cref="RoomNeeded"/> free; false when it cannot be told.</summary>
    public bool HasRoom()
    {
        try
        {
            return new DriveInfo(Folder).AvailableFreeSpace >= RoomNeeded;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>After the runtime wrote its profile: kept in place of the old one when it is a regular file within the bound.</summary>
    public void KeepRecording()
    {
        try
        {
            var info = new FileInfo(RecordingPath);
            if (FileEntry.KindOf(RecordingPath) == FileEntryKind.RegularFile && info.Length is > 0 and <= MaxBytes)
                File.Move(RecordingPath, KeptPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old profile stays.
        }
        Discard();
    }

    /// <summary>Removes the runtime's folder, so that nothing it writes later is kept and nothing is written at all.</summary>
    public void Discard()
    {
        try
        {
            ClearRecordingFolder();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Cleared at the next start.
        }
    }

    /// <summary>False when something other than a regular file stands in the kept profile's place and cannot be moved aside.</summary>
    private bool KeptProfileUsable()
    {
        switch (FileEntry.KindOf(KeptPath))
        {
            case FileEntryKind.Missing:
                return true;
            case FileEntryKind.RegularFile:
                // A cache: one past the bound is dropped, not read.
                if (new FileInfo(KeptPath).Length > MaxBytes) File.Delete(KeptPath);
                return true;
            default:
                var why = FileEntry.WhyNotAFile(KeptPath);
                try
                {
                    var keptAs = new StoreFile(Folder, FileName).MoveAside(KeptPath);
                    log.Warning(LogText.Printable($"The start-up profile \"{KeptPath}\" cannot be used ({why}); it is kept as \"{Path.GetFileName(keptAs)}\" and a new one is made."));
                    return true;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    log.Warning(LogText.Printable($"The start-up profile \"{KeptPath}\" cannot be used ({why}) nor moved aside ({e.Message}); start-up is not recorded.".ReplaceLineEndings(" ")));
                    return false;
                }
        }
    }

    private void ClearRecordingFolder()
    {
        switch (FileEntry.KindOf(RecordingFolder))
        {
            case FileEntryKind.Folder:
                Directory.Delete(RecordingFolder, recursive: true);
                break;
            case FileEntryKind.Missing:
                break;
            default:
                File.Delete(RecordingFolder);
                break;
        }
    }
}
