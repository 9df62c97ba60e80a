using System.IO.Compression;

namespace Packager;

/// <summary>
/// What a Windows player needs is in the archive: Farsight.exe, a windowed program whose resources
/// hold the game's icon (its PNG images byte for byte), raylib's library, the game's assemblies
/// (the level data and shaders are inside them) and the README.
/// </summary>
internal static class WindowsArchiveCheck
{
    private static readonly string[] Needed = ["Farsight.exe", "Farsight.dll", "Game.dll", "Platform.dll", "Raylib-cs.dll", "raylib.dll", "coreclr.dll", "README.txt"];
    private const ushort WindowsGui = 2;

    public static int Run(string archive, string iconFolder)
    {
        using var zip = ZipFile.OpenRead(archive);
        var names = zip.Entries.Select(e => e.FullName[(e.FullName.IndexOf('/') + 1)..]).ToHashSet(StringComparer.Ordinal);
        var problems = Needed.Where(n => !names.Contains(n)).Select(n => $"{n} is missing").ToList();
        if (zip.Entries.FirstOrDefault(e => e.FullName.EndsWith("/Farsight.exe", StringComparison.Ordinal)) is { } exe)
        {
            var program = Read(exe);
            foreach (int size in IconFiles.Sizes)
                if (program.AsSpan().IndexOf(File.ReadAllBytes(Path.Combine(iconFolder, $"farsight-{size}.png"))) < 0)
                    problems.Add($"Farsight.exe lacks the {size}-pixel icon");
            if (Subsystem(program) != WindowsGui) problems.Add("Farsight.exe is not a windowed program (it would open a console)");
        }
        foreach (var p in problems) Console.Error.WriteLine($"{archive}: {p}");
        if (problems.Count == 0) Console.WriteLine($"{archive}: Farsight.exe (windowed, with its icon), raylib.dll and the game's files are there");
        return problems.Count == 0 ? 0 : 1;
    }

    private static byte[] Read(ZipArchiveEntry entry)
    {
        using var from = entry.Open();
        using var bytes = new MemoryStream();
        from.CopyTo(bytes);
        return bytes.ToArray();
    }

    // The PE header's subsystem field: at the optional header's offset 68.
    private static ushort Subsystem(byte[] program)
    {
        int pe = BitConverter.ToInt32(program, 0x3C);
        return BitConverter.ToUInt16(program, pe + 4 + 20 + 68);
    }
}
