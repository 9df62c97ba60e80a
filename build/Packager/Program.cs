namespace Packager;

/// <summary>
/// "icons FOLDER": the game's icon as PNG files at 64, 128 and 256 pixels and a Windows icon file.
/// "tar.gz|zip FOLDER ROOT ARCHIVE": FOLDER's files under ROOT/ in a reproducible archive.
/// "check-windows ARCHIVE ICONS": the Windows archive holds the program with the icon in it and raylib's library.
/// "unzip ARCHIVE FOLDER": unpacks a zip archive (for the smoke tests).
/// Exit 0 when done, 1 when a check fails, 2 for a wrong request.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        switch (args)
        {
            case ["icons", var folder]:
                IconFiles.Write(folder);
                return 0;
            case ["tar.gz", var folder, var root, var archive]:
                Archives.WriteTarGz(folder, root, archive, Archives.SourceTime());
                return 0;
            case ["zip", var folder, var root, var archive]:
                Archives.WriteZip(folder, root, archive, Archives.SourceTime());
                return 0;
            case ["check-windows", var archive, var icons]:
                return WindowsArchiveCheck.Run(archive, icons);
            case ["unzip", var archive, var folder]:
                System.IO.Compression.ZipFile.ExtractToDirectory(archive, folder, overwriteFiles: true);
                return 0;
            default:
                Console.Error.WriteLine("usage: Packager icons FOLDER | (tar.gz|zip) FOLDER ROOT ARCHIVE | check-windows ARCHIVE ICONS | unzip ARCHIVE FOLDER");
                return 2;
        }
    }
}
