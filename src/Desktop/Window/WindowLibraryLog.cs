using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Desktop.Failures;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// Prints the window library's warnings as it would, and catches the one that comes just before it
/// crashes: when no OpenGL 3.3 context can be made, the library goes on to use the window it did
/// not get, a crash that nothing can catch. Seeing the context refused while the window opens, we
/// tell the player in one sentence and exit first. A fatal error of the library's ends the game as
/// a crash does, with its report.
/// </summary>
internal static unsafe class WindowLibraryLog
{
    // The window library's codes for a context it cannot make: no OpenGL at all, not this version, no fitting pixel format.
    private static readonly string[] NoContext = ["GLFW: Error: 65542 ", "GLFW: Error: 65543 ", "GLFW: Error: 65545 "];

    /// <summary>True while the window is being opened, when a refused context means there will be no window.</summary>
    public static bool OpeningWindow { get; set; }

    public static void Install() => Raylib.SetTraceLogCallback(&OnLog);

    /// <summary>Whether <paramref name="message"/> is the library's word that it could make no OpenGL context.</summary>
    public static bool SaysNoContext(string message) => NoContext.Any(code => message.StartsWith(code, StringComparison.Ordinal));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* format, sbyte* args)
    {
        var message = Logging.GetLogMessage(new IntPtr(format), new IntPtr(args));
        var kind = (TraceLogLevel)level;
        Console.WriteLine($"{kind.ToString().ToUpperInvariant()}: {message}");
        if (OpeningWindow && SaysNoContext(message))
        {
            PlayerNotice.Show(GameWindow.Title, GraphicsUnavailableException.NoOpenGl);
            Environment.Exit(GameProgram.ExitNoDisplay);
        }
        // The library's own handling of a fatal error (ending the process) is replaced by a callback: ours ends it too.
        if (kind == TraceLogLevel.Fatal) Environment.Exit(CrashGuard.Fatal(message));
    }
}
