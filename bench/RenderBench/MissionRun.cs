using Desktop;
using Game.Autoplay;
using Game.Mission.Loading;
using Game.Scenes;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Storage;
using Desktop.Window;
using static Raylib_cs.Raylib;

namespace RenderBench;

/// <summary>
/// One measured run in a process of its own (a window per process): the real game on one mission
/// at one quality level, exactly as the program runs a frame, with the player bot confirming the
/// briefing and then aiming and zooming at its targets without firing, so the mission stays in
/// play; or a bare window that only clears and presents. Prints one result line for the parent.
/// </summary>
internal static class MissionRun
{
    public const string ResultPrefix = "RESULT ";
    public const int WarmupFrames = 300, MeasuredFrames = 600;

    public static int Mission(int? mission, Game.Mission.Loading.EndlessMode? mode, int quality)
    {
        var engine = new Engine(new EngineOptions { Log = new Log(), Store = KeyValueStore.InMemory() });
        using var session = new GameSession(new LaunchOptions(), engine);
        var bot = Autoplay.Install(engine, _ => { });
        bot.HoldFire = true;
        MissionShortcut.Apply(mission, mode);
        engine.Device.QualityLevel = quality;
        session.Start(GameScenes.BuildList(), GameScenes.GameplayIndex);
        for (int i = 0; i < WarmupFrames; i++) session.RunOneFrame();
        session.RestartFrameStatistics();
        for (int i = 0; i < MeasuredFrames; i++) session.RunOneFrame();
        Print(session.Statistics!);
        return 0;
    }

    /// <summary>The floor under every frame: the same window cleared and presented, timed the same way.</summary>
    public static int BareWindow()
    {
        using var window = new GameWindow(new LaunchOptions());
        var stats = new FrameStatistics();
        for (int i = 0; i < WarmupFrames + MeasuredFrames; i++)
        {
            if (i == WarmupFrames) stats = new FrameStatistics();
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.SkyBlue);
            long drawn = System.Diagnostics.Stopwatch.GetTimestamp();
            EndDrawing();
            long end = System.Diagnostics.Stopwatch.GetTimestamp();
            stats.Record(0, Ms(start, drawn), 0, Ms(drawn, end));
        }
        Print(stats);
        return 0;
    }

    private static double Ms(long from, long to) => (to - from) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;

    private static void Print(FrameStatistics s)
    {
        var ic = System.Globalization.CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(ic, $"{ResultPrefix}{s.Quantile(0.5):0.00} {s.Quantile(0.99):0.00} {s.FramesPerSecond():0.0} ")
            + string.Create(ic, $"{s.PhaseMedian(FramePhase.Engine):0.00} {s.PhaseMedian(FramePhase.WorldDraw):0.00} {s.PhaseMedian(FramePhase.InterfaceDraw):0.00} {s.PhaseMedian(FramePhase.Present):0.00}"));
    }
}
