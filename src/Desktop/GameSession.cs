using System.Diagnostics;
using Desktop.Audio;
using Desktop.Diagnostics;
using Desktop.Rendering;
using Desktop.UI;
using Desktop.Window;
using Game.Options;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Scenes;
using Platform.UI;
using static Raylib_cs.Raylib;

namespace Desktop;

/// <summary>
/// One run in the window: each frame measures the real time since the last, keeps the engine's
/// screen the size of the window, runs the engine's frame, captures or frees the cursor as the game
/// asks, plays its sound, draws the cameras and then the user interface, and waits out the frame
/// as the frame-rate options ask.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private const float FirstFrameSeconds = 1f / 60f;

    private readonly LaunchOptions options;
    private readonly Engine engine;
    private readonly GameWindow window;
    private readonly RenderTargetCache pictures = new();
    private readonly WorldRenderer world;
    private readonly RaylibAudio audio;
    private readonly UiPainter ui;
    private readonly PictureFinish finish;
    private readonly DesktopControls controls;
    private readonly CursorCapture cursor = new();
    private readonly Stopwatch clock = new();
    private readonly FrameLimiter limiter;
    private readonly RepeatedFrames repeated = new();
    private FrameStatistics? stats;
    private bool screenshotFailed;

    public GameSession(LaunchOptions options, Engine engine) : this(options, engine, OpenWindow(options)) { }

    /// <summary>A session in a window already opened (the program opens it while it reads its data); the session closes it.</summary>
    public GameSession(LaunchOptions options, Engine engine, GameWindow window)
    {
        this.options = options;
        this.engine = engine;
        this.window = window;
        world = new WorldRenderer(pictures);
        finish = new PictureFinish();
        ui = new UiPainter(engine.Log, pictures);
        UISystem.For(engine).TextMeasurer = ui;
        audio = new RaylibAudio(engine.Log);
        controls = new DesktopControls(UISystem.For(engine).Router);
        limiter = new FrameLimiter(options.MaxFps);
        engine.Input.Source = controls;
        if (options.FrameStats is not null) stats = new FrameStatistics();
        engine.Device.Launcher = SystemOpener.Open;
    }

    private static GameWindow OpenWindow(LaunchOptions options)
    {
        FontLocator.Prefetch(FontLibrary.DefaultFamily);
        return new GameWindow(options);
    }

    public void Start(IReadOnlyList<SceneDefinition> scenes, int startIndex)
    {
        SyncScreen();
        engine.Scenes.SetBuildList(scenes);
        engine.Scenes.LoadImmediately(startIndex);
    }

    /// <summary>Frames run so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Runs until the window closes, the requested frames are done or <paramref name="until"/> holds; false if the screenshot failed.</summary>
    public bool Run(Func<bool>? until = null)
    {
        int frames = 0;
        bool captured = false;
        clock.Start();
        // The condition first: a tool that takes a quit back (the monkey) must see it before it ends the run.
        while (until?.Invoke() != true && !window.CloseRequested && !engine.Device.QuitRequested)
        {
            frames++;
            FramesRun = frames;
            bool last = options.Frames is { } n && frames >= n;
            RunFrame(captureScreenshot: last);
            captured = last;
            if (last) break;
        }
        // The run may end before its frame count: the window closed, or the autoplay bot reported.
        if (!captured && options.Screenshot is not null) RunFrame(captureScreenshot: true);
        return !screenshotFailed;
    }

    /// <summary>Frame statistics so far (when asked for with --frame-stats, or restarted by a tool).</summary>
    public FrameStatistics? Statistics => stats;

    /// <summary>Starts frame statistics afresh, for a tool that measures after a warm-up.</summary>
    public void RestartFrameStatistics() => stats = new FrameStatistics();

    /// <summary>One frame as <see cref="Run"/> runs it, for tools that drive the loop themselves.</summary>
    public void RunOneFrame() => RunFrame(captureScreenshot: false);

    private void RunFrame(bool captureScreenshot)
    {
        long start = Stopwatch.GetTimestamp();
        PassTimes.BeginFrame();
        RaylibDeviceReader.Read(controls.Device);
        window.HandleWindowKeys(controls.Device.HeldKeys);
        SyncScreen();
        controls.Mode = engine.Input.CursorMode;
        engine.Frame(MeasureFrameSeconds());
        ApplyCursor();
        audio.Sync();
        PassTimes.Mark(FramePass.Engine);
        long engineDone = Stopwatch.GetTimestamp();
        var quality = QualityProfile.For(engine.Device.QualityLevel);
        world.MaxDrawDistance = MathF.Max(quality.DrawDistanceMetres, Platform.Rendering.RenderSettings.LeastDrawDistance);
        world.SunShadows = quality.SunShadows;
        var visible = ui.VisibleArea(engine);
        var opening = ui.Opening(engine);
        if (!captureScreenshot && ShowsAsPresented(quality, visible, opening))
        {
            RepeatFrame(start, engineDone);
            return;
        }
        BeginDrawing();
        world.Draw(window.Width, window.Height, visible, opening);
        finish.Draw(quality, window.Width, window.Height);
        PassTimes.Mark(FramePass.PictureFinish);
        long worldDone = Stopwatch.GetTimestamp();
        // The finish's grain lies over the black the world leaves round a lens; its vignette keeps it black.
        ui.Draw(engine, PictureFinish.IsStill(quality) ? WorldRenderer.DrawnArea(visible, window.Width, window.Height) : null);
        if (captureScreenshot && options.Screenshot is { } path) SaveScreenshot(path);
        long interfaceDone = Stopwatch.GetTimestamp();
        EndDrawing();
        repeated.Presented(window.Width, window.Height, IsWindowFocused());
        PassTimes.Mark(FramePass.Present);
        if (options.ReportFirstFrame && engine.Clock.FrameCount == 1) Console.Out.WriteLine(LaunchOptions.FirstFrameLine);
        if (options.ReportMenuReady) ReportMenuOnce();
        stats?.Record(Milliseconds(start, engineDone), Milliseconds(engineDone, worldDone),
            Milliseconds(worldDone, interfaceDone), Milliseconds(interfaceDone, Stopwatch.GetTimestamp()));
        limiter.AfterPresent(GameOptions.Current);
        PassTimes.Mark(FramePass.Wait);
    }

    /// <summary>
    /// Whether this frame would show exactly what the window shows: the world only lays its kept
    /// picture again, the finish does not move and the interface looks as it did (a menu nobody
    /// touches). Play draws every frame, and the interface is then not compared at all.
    /// </summary>
    private bool ShowsAsPresented(QualityProfile quality, Platform.UI.Rect visible, Platform.UI.RoundOpening.Circle? opening)
    {
        bool? worldStill = PictureFinish.IsStill(quality) ? world.KeptPictureStill(window.Width, window.Height, visible, opening) : null;
        if (worldStill is null)
        {
            ui.ForgetLook();
            return false;
        }
        // Compared whenever the world keeps a picture, so the frame after a redraw of it compares with that one.
        bool interfaceSame = ui.LooksAsBefore(engine);
        return worldStill.Value && interfaceSame && engine.Clock.FrameCount > 1 && repeated.MayRepeat(window.Width, window.Height, IsWindowFocused());
    }

    /// <summary>
    /// A frame that shows what was presented: nothing is drawn or swapped, which leaves the window's
    /// picture as it is; the input is still polled (the swap's call does that otherwise) and the
    /// frame waited out.
    /// </summary>
    private void RepeatFrame(long start, long engineDone)
    {
        PollInputEvents();
        stats?.Record(Milliseconds(start, engineDone), 0, 0, Milliseconds(engineDone, Stopwatch.GetTimestamp()));
        limiter.AfterPresent(GameOptions.Current);
        PassTimes.Mark(FramePass.Wait);
    }

    /// <summary>The first frame drawn with the menus' scene up: a click now reaches its buttons. The run then ends.</summary>
    private void ReportMenuOnce()
    {
        if (menuReported || engine.Scenes.ActiveScene.Name != Game.Scenes.MenusScene.Name) return;
        menuReported = true;
        Console.Out.WriteLine(LaunchOptions.MenuReadyLine);
        engine.Device.RequestQuit();
    }

    private bool menuReported;

    private static double Milliseconds(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    /// <summary>Writes the frame statistics file and prints their summary, when they were asked for.</summary>
    private void ReportFrameStatistics()
    {
        if (stats is null || options.FrameStats is not { } path) return;
        try
        {
            using (var writer = new StreamWriter(path)) stats.WriteCsv(writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Error($"Frame statistics not written to {path}: {e.Message}");
        }
        Console.Out.WriteLine($"Frame statistics: {stats.Summary()}");
    }

    /// <summary>Captures or frees the cursor as the frame left the game's wish; the next frame's motion is the hand's, from the new state.</summary>
    private void ApplyCursor()
    {
        bool clicked = IsMouseButtonPressed(Raylib_cs.MouseButton.Left);
        switch (cursor.Decide(engine.Input.CursorMode, IsWindowFocused(), IsCursorHidden(), clicked))
        {
            case CursorAction.Capture:
                DisableCursor();
                engine.Log.Info("Cursor captured for mouse look.");
                break;
            case CursorAction.Release:
                EnableCursor();
                engine.Log.Info("Cursor freed.");
                break;
        }
    }

    private float MeasureFrameSeconds()
    {
        if (engine.Clock.FrameCount == 0) { clock.Restart(); return FirstFrameSeconds; }
        float seconds = (float)clock.Elapsed.TotalSeconds;
        clock.Restart();
        return seconds;
    }

    private void SyncScreen()
    {
        engine.Screen.Width = window.Width;
        engine.Screen.Height = window.Height;
        engine.Screen.FullScreen = window.IsFullScreen;
    }

    private void SaveScreenshot(string path)
    {
        if (Screenshot.Save(path) is { } problem)
        {
            engine.Log.Error($"Screenshot not saved: {problem}.");
            screenshotFailed = true;
        }
    }

    public void Dispose()
    {
        ReportFrameStatistics();
        engine.Dispose();   // flushes the saved store first
        audio.Dispose();
        ui.Dispose();
        finish.Dispose();
        world.Dispose();
        pictures.Dispose();
        window.Dispose();
    }
}
