using System.Diagnostics;

namespace Desktop.Window;

/// <summary>
/// Hands an address that the game has already checked to the desktop's opener (xdg-open on Linux,
/// open on macOS, the shell on Windows): the address is one argument of its own, never a command
/// line for a shell to read.
/// </summary>
internal static class SystemOpener
{
    public static void Open(string address)
    {
        // Windows' shell opens an https address in the player's browser; it is never handed to cmd.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        if (!OperatingSystem.IsWindows()) start.ArgumentList.Add(address);
        using var process = Process.Start(start);
    }
}
