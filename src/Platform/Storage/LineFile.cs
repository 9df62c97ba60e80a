using System.Text;

namespace Platform.Storage;

/// <summary>
/// A file of whole lines, appended one at a time (a journal). Each line is written in one write; a
/// line that could not be written whole (the disk filled up, the game was stopped midway) is cut
/// back to the last newline, now or when the next line is appended, so a reader only ever meets
/// whole lines and a new line never joins a broken one. Opened only when it is a regular file.
/// </summary>
public sealed class LineFile(string path)
{
    private const int TailChunk = 4096;

    public string FilePath { get; } = Path.GetFullPath(path);

    /// <summary>Appends <paramref name="line"/> and a newline; throws <see cref="IOException"/> (or <see cref="UnauthorizedAccessException"/>) when it cannot, leaving the file's whole lines as they were.</summary>
    public void Append(string line)
    {
        if (FileEntry.WhyNotAFile(FilePath) is { } why) throw new IOException(why);
        var bytes = Encoding.UTF8.GetBytes(line.ReplaceLineEndings(" ") + "\n");
        using var stream = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
        long end = WholeLinesEnd(stream);
        if (end != stream.Length) stream.SetLength(end);
        stream.Position = end;
        try
        {
            stream.Write(bytes);
            stream.Flush();
        }
        catch (IOException)
        {
            TryCutBack(stream, end);
            throw;
        }
    }

    /// <summary>Where the last whole line ends: just past the last newline, or 0.</summary>
    private static long WholeLinesEnd(FileStream stream)
    {
        var chunk = new byte[TailChunk];
        long end = stream.Length;
        while (end > 0)
        {
            int size = (int)Math.Min(TailChunk, end);
            stream.Position = end - size;
            stream.ReadExactly(chunk, 0, size);
            int newline = chunk.AsSpan(0, size).LastIndexOf((byte)'\n');
            if (newline >= 0) return end - size + newline + 1;
            end -= size;
        }
        return 0;
    }

    private static void TryCutBack(FileStream stream, long end)
    {
        try
        {
            stream.SetLength(end);
        }
        catch (IOException)
        {
            // The next append cuts it back instead.
        }
    }
}
