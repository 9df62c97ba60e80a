using Mono.Unix.Native;

namespace Platform.Storage;

/// <summary>
/// Tells what a path names without opening it (a link is followed). A named pipe opened for
/// reading waits for a writer and one opened for writing waits for a reader, so a saved file is
/// opened only once this says it is a regular file.
/// </summary>
public static class FileEntry
{
    public static FileEntryKind KindOf(string path)
    {
        if (OperatingSystem.IsWindows()) return Directory.Exists(path) ? FileEntryKind.Folder : File.Exists(path) ? FileEntryKind.RegularFile : FileEntryKind.Missing;
        if (Syscall.stat(path, out var status) != 0)
        {
            // A link to nothing is still something in the file's place.
            return Syscall.lstat(path, out _) == 0 ? FileEntryKind.Special : FileEntryKind.Missing;
        }
        return (status.st_mode & FilePermissions.S_IFMT) switch
        {
            FilePermissions.S_IFREG => FileEntryKind.RegularFile,
            FilePermissions.S_IFDIR => FileEntryKind.Folder,
            _ => FileEntryKind.Special,
        };
    }

    /// <summary>Why what stands at a path cannot be read as a file, in a few words; null for a regular file or nothing at all.</summary>
    public static string? WhyNotAFile(string path) => KindOf(path) switch
    {
        FileEntryKind.Folder => "it is a folder, not a file",
        FileEntryKind.Special => "it is not a regular file (a pipe, a device or a broken link)",
        _ => null,
    };
}
