using Desktop.Window;
using Game.Services;
using Platform.Diagnostics;
using Platform.Hosting;

namespace Desktop.Failures;

/// <summary>
/// The last word on an error nothing else handled: a crash report in the data folder (the
/// temporary folder if that cannot take it), a notice telling the player where it is, and an exit
/// status of its own. A missing OpenGL driver is no fault of the game's: it gets its sentence and
/// the no-window status, no report.
/// </summary>
internal static class CrashGuard
{
    public const int ExitCrashed = 70;

    private static string? dataFolder;
    private static int reported;

    /// <summary>The command line's handling that lets an error through to the guard instead of printing it and returning 1.</summary>
    public static System.CommandLine.InvocationConfiguration Invocation { get; } = new() { EnableDefaultExceptionHandler = false };

    /// <summary>Where reports go once the options have named the data folder (before that: the user's own).</summary>
    public static void UseDataFolder(string folder) => dataFolder = folder;

    public static int Run(Func<int> main)
    {
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        try
        {
            return main();
        }
        catch (GraphicsUnavailableException e)
        {
            PlayerNotice.Show(GameWindow.Title, e.Message);
            return GameProgram.ExitNoDisplay;
        }
        catch (Exception e)
        {
            return Report(e);
        }
    }

    // An error on another thread ends the process once this returns; the report and the notice come first.
    private static void OnUnhandled(object? sender, UnhandledExceptionEventArgs e)
    {
        if (e.ExceptionObject is Exception error) Report(error);
        Environment.Exit(ExitCrashed);
    }

    /// <summary>A fatal error of the window library's, reported as a crash where it happened; the status to exit with.</summary>
    public static int Fatal(string message) => Report(new WindowLibraryException(message, Environment.StackTrace));

    private static int Report(Exception error)
    {
        if (Interlocked.Exchange(ref reported, 1) == 1) return ExitCrashed; // one crash, one report
        var report = CrashReport.Compose(error, CrashFacts.Now(GameWindow.Title, GameVersion.Text), UserEnvironment.Current);
        Console.Error.WriteLine(report);
        var folder = dataFolder ?? DataLocation.Resolve(null);
        var path = CrashReport.Write(report, DateTimeOffset.UtcNow, folder, Path.GetTempPath());
        PlayerNotice.Show(GameWindow.Title, path is not null
            ? $"Farsight stopped on an error it could not get past.\nA report of it, with nothing personal in it, is in\n{path}\nPlease send it to us with a word on what you were doing."
            : "Farsight stopped on an error it could not get past, and no report of it could be written (the error is on the terminal).");
        return ExitCrashed;
    }
}
