using Desktop.UI;
using Desktop.Window;
using Game.Autoplay;
using Game.Options;
using Game.Scenes.Startup;
using Game.Scenes;
using Game.Services.Networks;
using Game.Session.Data;
using Game.Session.Loading;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Scenes;
using Platform.Storage;

namespace Desktop;

/// <summary>
/// Runs the game with parsed options. Exit status: 0 after a normal run, 1 for a bad request
/// (an unknown scene, a screenshot that could not be written), 2 when no window can open (no
/// display, no OpenGL 3.3 driver), 70 after a crash (<see cref="Failures.CrashGuard"/>); with
/// --autoplay, 0 when the bot completed the mission, 1 when it failed, and 3 when the run stopped
/// (its frames ran out or the window closed) before the mission ended.
/// </summary>
internal static class GameProgram
{
    public const int ExitOk = 0, ExitFailed = 1, ExitNoDisplay = 2;

    public static int Run(LaunchOptions options)
    {
        Failures.CrashGuard.UseDataFolder(DataLocation.Resolve(options.DataDir));
        if (DisplayProbe.FindProblem() is { } problem)
        {
            Console.Error.WriteLine($"{GameWindow.Title}: {problem}.");
            return ExitNoDisplay;
        }
        var log = new Log { Sink = WriteLogLine };
        StartupJit.Begin(CacheLocation.Resolve(options.DataDir), DataLocation.Resolve(options.DataDir), log);
        // Opening the window is the longest step of start-up; the build list and the saved store are
        // read on a worker thread meanwhile.
        FontLocator.Prefetch(FontLibrary.DefaultFamily);
        var preparing = Task.Run(() => Prepare(options, log));
        var window = new GameWindow(options);
        var (scenes, start, error, prepared) = preparing.GetAwaiter().GetResult();
        if (error is not null || prepared is not { } engine)
        {
            window.Dispose();
            StartupJit.Finish();
            Console.Error.WriteLine($"{GameWindow.Title}: {error}");
            return ExitFailed;
        }
        if (options.NoAds || !GameOptions.Current.TestAds) TestAdSettings.Current = TestAdSettings.Off;
        int exitCode;
        using (var session = new GameSession(options, engine, window))
            exitCode = Play(options, engine, session, scenes, start);
        // The session's end wrote the saves; only now may the start-up profile take room on the disk.
        StartupJit.Finish();
        return exitCode;
    }

    private static int Play(LaunchOptions options, Engine engine, GameSession session, IReadOnlyList<SceneDefinition> scenes, int start)
    {
        if (MissionShortcut.Apply(options.Mission, options.Mode) || MissionShortcut.ApplyLongShot(options.LongShot)) start = GameScenes.GameplayIndex;
        // A development start past start-up (a mission, a mode, a scene by name) skips what creates the service objects.
        if (scenes[0].Name == StartupScene.Name && start != GameScenes.StartupIndex) ServiceTemplates.CreateServices();
        var bot = options.Autoplay ? Autoplay.Install(engine, result => Report(result, engine, options.HoldFire)) : null;
        if (bot is not null) bot.HoldFire = options.HoldFire;
        var monkey = options.Monkey is { } seed ? new MonkeyRun(engine, seed, options.MonkeyMinutes) : null;
        session.Start(scenes, start);
        bool ran = session.Run(until: () => bot?.Result is not null || monkey?.CheckAndFinished() == true);
        if (monkey is not null) return MonkeyOutcome(monkey);
        return bot is not null ? bot.Abandon(session.FramesRun).ExitCode : ran ? ExitOk : ExitFailed;
    }

    private static void Report(AutoplayResult result, Engine engine, bool gameTime)
    {
        Console.Out.WriteLine(result.Line);
        if (gameTime) Console.Out.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{LaunchOptions.GameTimeLine}{engine.Clock.GameTimeExact:0.000} s"));
    }

    private static int MonkeyOutcome(MonkeyRun monkey)
    {
        Console.Out.WriteLine(monkey.Report());
        if (monkey.Failure is null) return ExitOk;
        Console.Out.WriteLine($"Replay: --monkey {monkey.Monkey.Seed} (the window's frame times differ; the headless test replays exactly).");
        return ExitFailed;
    }

    /// <summary>The scenes to run and the engine, or why the game cannot start (nothing is then created).</summary>
    private static (IReadOnlyList<SceneDefinition> Scenes, int Start, string? Error, Engine? Engine) Prepare(LaunchOptions options, Log log)
    {
        try
        {
            var (scenes, start, error) = BuildListSource.Resolve(options.Scene);
            return error is not null ? (scenes, start, error + ".", null) : (scenes, start, null, CreateEngine(options, log));
        }
        catch (GameDataException e)
        {
            // The game's own data (its level data table) cannot be used: say which file and entry, start nothing.
            return ([], 0, e.Message, null);
        }
    }

    private static Engine CreateEngine(LaunchOptions options, Log log)
    {
        var store = KeyValueStore.Open(DataLocation.Resolve(options.DataDir), log);
        return new Engine(new EngineOptions { Log = log, Store = store, ScreenWidth = options.Width, ScreenHeight = options.Height });
    }

    private static void WriteLogLine(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info) Console.Out.WriteLine(entry.Message);
        else Console.Error.WriteLine(entry.ToString());
    }
}
