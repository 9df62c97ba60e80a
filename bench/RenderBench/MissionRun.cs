using Desktop.Window;
using Desktop;
using Game.Autoplay;
using Game.Scenes;
using Game.Session.Loading;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Storage;
using static Raylib_cs.Raylib;

namespace RenderBench;

/// <summary>
/// One measured run in a process of its own (a window per process): the real game on one mission
/// at one quality level, exactly as the program runs a frame, with the player bot confirming the
/// briefing and then aiming and zooming (or only aiming) at its targets without firing, so the mission stays in
/// play; or the briefing before it, the main menu, or a bare window that only clears and
/// presents. Unpaced (--max-fps 0) to measure the frame; paced at the default limit (the
/// display's rate) to measure the processor a player's machine gives it. Prints one result line
/// for the parent.
/// </summary>
internal static class MissionRun
{
    public const string ResultPrefix = "RESULT ", PassesPrefix = "PASSES ", PeoplePrefix = "PEOPLE ";
    public const int WarmupFrames = 300, MeasuredFrames = 600;

    /// <summary>
    /// Game time the warm-up covers at least: a briefing's frames draw nothing new and pass in a
    /// fraction of a millisecond, so 300 of them would end before the bot has accepted the contract
    /// and the timed frames would be the briefing's.
    /// </summary>
    private const float WarmupGameSeconds = 5f;

    /// <summary>A bound on the warm-up's frames, should the game's clock stand still.</summary>
    private const int MostWarmupFrames = 200 * WarmupFrames;

    /// <param name="open">The bot aims without zooming: the open view instead of the scope's.</param>
    /// <param name="briefing">No bot: the mission's briefing stays on screen.</param>
    /// <param name="crowd">Passers-by added to mission 13's square (<see cref="SquareCrowd"/>).</param>
    /// <param name="spotter">The spotter inset switched on (its options entry, kept in memory).</param>
    public static int Mission(int? mission, Game.Session.Loading.EndlessMode? mode, int quality, bool open, bool briefing, bool paced, bool spotter = false, int crowd = 0)
    {
        var engine = new Engine(new EngineOptions { Log = new Log(), Store = KeyValueStore.InMemory() });
        using var session = new GameSession(Launch(paced), engine);
        Game.Options.GameOptions.Current.SpotterInset = spotter;
        if (!briefing)
        {
            var bot = Autoplay.Install(engine, _ => { });
            bot.HoldFire = true;
            bot.HoldZoom = open;
        }
        MissionShortcut.Apply(mission, mode);
        engine.Device.QualityLevel = quality;
        session.Start(GameScenes.BuildList(), GameScenes.GameplayIndex);
        if (crowd > 0)
        {
            session.RunOneFrame(); // the chosen mission's object is active from its first frame
            Console.WriteLine($"{PeoplePrefix}{SquareCrowd.Add(crowd)}");
        }
        return Shot is null ? Measure(session) : session.Run() ? 0 : 1;
    }

    /// <summary>The main menu as a returning player sees it (a name given), over its backdrop.</summary>
    public static int Menus(bool paced)
    {
        var engine = new Engine(new EngineOptions { Log = new Log(), Store = KeyValueStore.InMemory() });
        using var session = new GameSession(Launch(paced), engine);
        Game.Save.PlayerPrefsManager.SetIsPlayerNameSet(3);
        Game.Scenes.Startup.ServiceTemplates.CreateServices();
        session.Start(GameScenes.BuildList(), GameScenes.MenusIndex);
        return Shot is null ? Measure(session) : session.Run() ? 0 : 1;
    }

    /// <summary>A picture of the run's last warm-up frame instead of measuring ("--screenshot FILE"), to compare two builds' looks.</summary>
    public static string? Shot { get; set; }

    private static LaunchOptions Launch(bool paced) =>
        Shot is null ? new() { MaxFps = paced ? null : 0 } : new() { MaxFps = paced ? null : 0, Screenshot = Shot, Frames = WarmupFrames };

    private static int Measure(GameSession session)
    {
        float from = Platform.Timing.Time.GameTime;
        for (int i = 0; i < MostWarmupFrames && (i < WarmupFrames || Platform.Timing.Time.GameTime - from < WarmupGameSeconds); i++) session.RunOneFrame();
        session.RestartFrameStatistics();
        Desktop.Diagnostics.PassTimes.Reset();
        var processor = Processor();
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        for (int i = 0; i < MeasuredFrames; i++) session.RunOneFrame();
        Print(session.Statistics!, Processor() - processor, System.Diagnostics.Stopwatch.GetElapsedTime(start));
        if (Desktop.Diagnostics.PassTimes.Enabled) Console.WriteLine(PassesPrefix + Desktop.Diagnostics.PassTimes.Summary());
        return 0;
    }

    /// <summary>The floor under every frame: the same window cleared and presented, timed and paced the same way.</summary>
    public static int BareWindow(bool paced)
    {
        using var window = new GameWindow(new LaunchOptions());
        var limiter = new FrameLimiter(paced ? null : 0);
        var options = new Game.Options.DesktopOptions();
        var stats = new FrameStatistics();
        var processor = TimeSpan.Zero;
        long wall = 0;
        for (int i = 0; i < WarmupFrames + MeasuredFrames; i++)
        {
            if (i == WarmupFrames) (stats, processor, wall) = (new FrameStatistics(), Processor(), System.Diagnostics.Stopwatch.GetTimestamp());
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.SkyBlue);
            long drawn = System.Diagnostics.Stopwatch.GetTimestamp();
            EndDrawing();
            long end = System.Diagnostics.Stopwatch.GetTimestamp();
            stats.Record(0, Ms(start, drawn), 0, Ms(drawn, end));
            limiter.AfterPresent(options);
        }
        Print(stats, Processor() - processor, System.Diagnostics.Stopwatch.GetElapsedTime(wall));
        return 0;
    }

    private static double Ms(long from, long to) => (to - from) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;

    /// <summary>Processor time of every thread of this process: the rasteriser's workers do most of a frame's work.</summary>
    private static TimeSpan Processor()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    /// <summary>Frame medians, the phases, processor per frame, then frames a second and cores over the wall-clock time.</summary>
    private static void Print(FrameStatistics s, TimeSpan processor, TimeSpan wall)
    {
        var ic = System.Globalization.CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(ic, $"{ResultPrefix}{s.Quantile(0.5):0.00} {s.Quantile(0.99):0.00} {s.FramesPerSecond():0.0} ")
            + string.Create(ic, $"{s.PhaseMedian(FramePhase.Engine):0.00} {s.PhaseMedian(FramePhase.WorldDraw):0.00} {s.PhaseMedian(FramePhase.InterfaceDraw):0.00} {s.PhaseMedian(FramePhase.Present):0.00} {processor.TotalMilliseconds / s.Count:0.00} ")
            + string.Create(ic, $"{s.Count / wall.TotalSeconds:0.0} {processor / wall:0.000}"));
    }
}
