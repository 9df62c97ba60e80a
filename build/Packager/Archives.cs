using System.Formats.Tar;
using System.Globalization;
using System.IO.Compression;

namespace Packager;

/// <summary>
/// Archives that come out byte for byte the same from the same files: entries in ordinal order of
/// their paths, every time stamp the source's (SOURCE_DATE_EPOCH, the last commit's time), owner
/// root, modes 755 for programs and 644 for the rest, and no time or name in the gzip header.
/// </summary>
internal static class Archives
{
    /// <summary>SOURCE_DATE_EPOCH when set, else 2000-01-01 (zip cannot hold times before 1980).</summary>
    public static DateTimeOffset SourceTime() =>
        long.TryParse(Environment.GetEnvironmentVariable("SOURCE_DATE_EPOCH"), NumberStyles.None, CultureInfo.InvariantCulture, out long seconds)
            ? DateTimeOffset.FromUnixTimeSeconds(Math.Max(seconds, 315532800))
            : new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static void WriteTarGz(string folder, string root, string archive, DateTimeOffset time)
    {
        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        using var tar = new TarWriter(gzip, TarEntryFormat.Ustar);
        foreach (var dir in Folders(folder))
            tar.WriteEntry(Entry(TarEntryType.Directory, Join(root, dir) + "/", time, Executable));
        foreach (var (relative, full) in Files(folder))
        {
            using var content = File.OpenRead(full);
            var entry = Entry(TarEntryType.RegularFile, Join(root, relative), time, IsProgram(full) ? Executable : Plain);
            entry.DataStream = content;
            tar.WriteEntry(entry);
        }
    }

    public static void WriteZip(string folder, string root, string archive, DateTimeOffset time)
    {
        using var file = File.Create(archive);
        using var zip = new ZipArchive(file, ZipArchiveMode.Create);
        foreach (var (relative, full) in Files(folder))
        {
            var entry = zip.CreateEntry(Join(root, relative), CompressionLevel.SmallestSize);
            entry.LastWriteTime = time;
            using var to = entry.Open();
            using var from = File.OpenRead(full);
            from.CopyTo(to);
        }
    }

    private const UnixFileMode Plain = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    private const UnixFileMode Executable = Plain | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    private static UstarTarEntry Entry(TarEntryType type, string name, DateTimeOffset time, UnixFileMode mode) => new(type, name)
    {
        ModificationTime = time,
        Mode = mode,
        Uid = 0,
        Gid = 0,
        UserName = "root",
        GroupName = "root",
    };

    private static bool IsProgram(string path) =>
        !OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & UnixFileMode.UserExecute) != 0;

    private static string Join(string root, string relative) => relative.Length == 0 ? root : root + "/" + relative;

    /// <summary>The folder itself ("") and every folder under it, as relative paths with "/".</summary>
    private static IEnumerable<string> Folders(string folder) =>
        Directory.EnumerateDirectories(folder, "*", SearchOption.AllDirectories)
            .Select(d => Relative(folder, d)).Prepend("").Order(StringComparer.Ordinal);

    private static IEnumerable<(string Relative, string Full)> Files(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(f => (Relative(folder, f), f)).OrderBy(f => f.Item1, StringComparer.Ordinal);

    private static string Relative(string folder, string path) => Path.GetRelativePath(folder, path).Replace('\\', '/');
}
