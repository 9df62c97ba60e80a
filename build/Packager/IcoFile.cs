namespace Packager;

/// <summary>A Windows icon file whose images are PNG files, as Windows reads them since Vista.</summary>
internal static class IcoFile
{
    private const int HeaderSize = 6, EntrySize = 16;

    public static byte[] Of(IReadOnlyList<int> sizes, IReadOnlyList<byte[]> pngs)
    {
        using var bytes = new MemoryStream();
        using var w = new BinaryWriter(bytes);
        w.Write((ushort)0); // reserved
        w.Write((ushort)1); // an icon, not a cursor
        w.Write((ushort)pngs.Count);
        int offset = HeaderSize + EntrySize * pngs.Count;
        for (int i = 0; i < pngs.Count; i++)
        {
            w.Write((byte)(sizes[i] >= 256 ? 0 : sizes[i])); // 0 stands for 256
            w.Write((byte)(sizes[i] >= 256 ? 0 : sizes[i]));
            w.Write((byte)0); // no palette
            w.Write((byte)0);
            w.Write((ushort)1); // colour planes
            w.Write((ushort)32); // bits per pixel
            w.Write(pngs[i].Length);
            w.Write(offset);
            offset += pngs[i].Length;
        }
        foreach (var png in pngs) w.Write(png);
        w.Flush();
        return bytes.ToArray();
    }
}
