using System.Runtime.InteropServices;

namespace Desktop.Window;

/// <summary>
/// The Windows package is a windowed program, which gets no console of its own; started from a
/// command prompt, it writes into that prompt's console (--version, --help, the log) instead.
/// </summary>
internal static partial class WindowsConsole
{
    private const int ParentProcess = -1, StandardOutput = -11;

    public static void AttachToParent()
    {
        // An output handed over already (redirected to a file or a pipe) is kept as it is.
        if (OperatingSystem.IsWindows() && GetStdHandle(StandardOutput) == IntPtr.Zero) AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    private static partial IntPtr GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
