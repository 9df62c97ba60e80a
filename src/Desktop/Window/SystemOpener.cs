using System.Diagnostics;

namespace Desktop.Window;

/// <summary>
/// Hands an address that the game has already checked to the desktop's opener (xdg-open): the
/// address is one argument of its own, never a command line for a shell to read.
/// </summary>
internal static class SystemOpener
{
    public static void Open(string address)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(address);
        using var process = Process.Start(start);
    }
}
