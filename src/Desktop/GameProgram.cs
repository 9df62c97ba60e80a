using Platform;

namespace Desktop;

/// <summary>
/// Runs the game with parsed options. Exit status: 0 after a normal run, 1 for a bad request
/// (an unknown scene, a screenshot that could not be written), 2 when there is no display.
/// </summary>
internal static class GameProgram
{
    public const int ExitOk = 0, ExitFailed = 1, ExitNoDisplay = 2;

    public static int Run(LaunchOptions options)
    {
        if (DisplayProbe.FindProblem() is { } problem)
        {
            Console.Error.WriteLine($"{GameWindow.Title}: {problem}.");
            return ExitNoDisplay;
        }
        var (scenes, start, error) = BuildListSource.Resolve(options.Scene);
        if (error is not null)
        {
            Console.Error.WriteLine($"{GameWindow.Title}: {error}.");
            return ExitFailed;
        }
        using var session = new GameSession(options, CreateEngine(options));
        session.Start(scenes, start);
        return session.Run() ? ExitOk : ExitFailed;
    }

    private static Engine CreateEngine(LaunchOptions options)
    {
        var log = new Log { Sink = WriteLogLine };
        var store = KeyValueStore.Open(DataLocation.Resolve(options.DataDir), log);
        return new Engine(new EngineOptions { Log = log, Store = store, ScreenWidth = options.Width, ScreenHeight = options.Height });
    }

    private static void WriteLogLine(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info) Console.Out.WriteLine(entry.Message);
        else Console.Error.WriteLine(entry.ToString());
    }
}
