using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Failures;

/// <summary>
/// Tells the player something went wrong when the game itself can no longer say it: on the terminal
/// always, and in a small window of the system's own (a message box on Windows, an alert on macOS,
/// the first of zenity, kdialog or xmessage found on Linux) for a player who started the game from
/// an icon and has no terminal. On Linux and macOS the window is a process of its own, left open
/// while the game exits.
/// </summary>
internal static partial class PlayerNotice
{
    private const uint ErrorIcon = 0x10;

    public static void Show(string title, string message)
    {
        Console.Error.WriteLine(message);
        try
        {
            if (OperatingSystem.IsWindows()) _ = MessageBox(IntPtr.Zero, message, title, ErrorIcon);
            else if (OperatingSystem.IsMacOS())
                Detach("osascript", "-e", "on run argv", "-e", "display alert (item 1 of argv) message (item 2 of argv) as critical", "-e", "end run", title, message);
            else if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
                ShowOnLinux(title, message);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or DllNotFoundException or EntryPointNotFoundException)
        {
            // no window for it: the terminal line above is all there is
        }
    }

    private static void ShowOnLinux(string title, string message)
    {
        string[][] dialogs =
        [
            ["zenity", "--error", "--no-markup", "--no-wrap", "--title", title, "--text", message],
            ["kdialog", "--title", title, "--error", message],
            ["xmessage", "-center", "-title", title, "-buttons", "OK", message],
        ];
        foreach (var dialog in dialogs)
        {
            if (FindOnPath(dialog[0]) is not { } program) continue;
            Detach(program, dialog[1..]);
            return;
        }
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program)).FirstOrDefault(File.Exists);

    private static void Detach(string program, params string[] args)
    {
        // Its own pipes, never read: it must not hold the game's output open after the game has exited.
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        Process.Start(start)?.Dispose();
    }

    [LibraryImport("user32.dll", EntryPoint = "MessageBoxW", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBox(IntPtr owner, string text, string caption, uint type);
}
