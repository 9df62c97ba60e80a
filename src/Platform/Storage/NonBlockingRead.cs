using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Platform.Storage;

/// <summary>
/// Reads a small side file without ever waiting on it: on Linux the file is opened non-blocking,
/// so a pipe or a device put in its place answers at once instead of holding the game, and only
/// something that reads like an ordinary file (seekable, not empty, not too large) is read.
/// Every refusal is an <see cref="IOException"/> saying why.
/// </summary>
internal static class NonBlockingRead
{
    private const int ReadOnly = 0, NonBlocking = 0x800, CloseOnExec = 0x80000;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(string path, int flags);

    public static byte[] Regular(string path, int maxBytes)
    {
        if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
        using var stream = OpenForReading(path);
        if (!stream.CanSeek) throw new IOException("it is not a regular file (a pipe or a socket)");
        long length = stream.Length;
        if (length == 0) throw new IOException("it is empty or not a regular file");
        if (length > maxBytes) throw new IOException($"it is larger than {maxBytes} bytes");
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static FileStream OpenForReading(string path)
    {
        if (!OperatingSystem.IsLinux()) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        int fd = Open(path, ReadOnly | NonBlocking | CloseOnExec);
        if (fd < 0) throw new IOException($"it could not be opened (system error {Marshal.GetLastPInvokeError()})");
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }
}
