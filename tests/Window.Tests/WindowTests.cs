using System.Numerics;
using System.Text.Json;
using Desktop.Scenes;
using Game.Services;

namespace Window.Tests;

/// <summary>The real program in a real window under a virtual display: what it draws, and how it fails without a display.</summary>
public sealed class WindowTests : IDisposable
{
    private const int Width = 1280, Height = 720;
    private readonly string folder = Directory.CreateTempSubdirectory("farsight-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [VirtualDisplayFact]
    public void Test_scene_shows_lit_shapes_text_slider_and_meter()
    {
        string shot = Path.Combine(folder, "window-test.png");
        var run = ProgramRun.Start(["--scene", WindowTestSceneBuilder.Name, "--frames", "6", "--screenshot", shot, "--data-dir", folder], virtualDisplay: true);
        Assert.True(run.ExitCode == 0, $"The program failed: {run}");
        using var picture = new Picture(shot);
        Assert.Equal((Width, Height), (picture.Width, picture.Height));
        var layout = TestSceneLayout.For(Width, Height);

        AssertBoxIsLitBySun(picture, layout);
        AssertTitleIsDrawnOnPanel(picture, layout);
        AssertSliderFillsToItsValue(picture, layout);
        AssertMeterFillsThreeQuarters(picture, layout);
    }

    [VirtualDisplayFact]
    public void With_only_frames_and_screenshot_the_first_scene_is_shown_and_the_program_ends()
    {
        string shot = Path.Combine(folder, "start.png");
        var run = ProgramRun.Start(["--frames", "3", "--screenshot", shot], virtualDisplay: true, env => { env["XDG_DATA_HOME"] = folder; env["XDG_CACHE_HOME"] = folder; });
        Assert.True(run.ExitCode == 0, $"The program failed: {run}");
        using var picture = new Picture(shot);
        var (min, max) = picture.LumaRange(0, 0, picture.Width, picture.Height);
        Assert.True(max - min > 0.3f, $"The first frame is nearly one flat colour (luma {min:0.00}..{max:0.00}).");
    }

    [VirtualDisplayFact]
    public void Mission_one_won_by_the_bot_leaves_an_analytics_journal_of_its_start_and_completion()
    {
        var run = ProgramRun.Start(["--mission", "1", "--autoplay", "--data-dir", folder], virtualDisplay: true);
        Assert.True(run.ExitCode == 0, $"The bot should win mission 1: {run}");
        var path = Path.Combine(folder, AnalyticsJournal.FileName);
        Assert.True(File.Exists(path), $"No {path}: {run}");

        var lines = File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var events = lines.Where(l => l.TryGetProperty("event", out _))
            .Select(l => (l.GetProperty("event").GetString(), l.GetProperty("parameters").GetProperty("level_index").GetString())).ToList();
        Assert.Contains(("level_start", "2"), events);   // the level index counts from the mission after the saved one
        Assert.Contains(("level_complete", "2"), events);
        Assert.DoesNotContain(events, e => e.Item1 == "level_fail");
    }

    [VirtualDisplayFact]
    public void When_the_bot_ends_the_run_before_its_frames_the_last_frame_is_still_saved()
    {
        string shot = Path.Combine(folder, "autoplay.png");
        var run = ProgramRun.Start(["--mission", "1", "--autoplay", "--frames", "100000", "--screenshot", shot, "--data-dir", folder], virtualDisplay: true);
        Assert.True(run.ExitCode == 0, $"The bot should have completed mission 1: {run}");
        Assert.Contains("mission 1 completed", run.StandardOutput);
        Assert.True(File.Exists(shot), $"No screenshot at {shot}: {run}");
        using var picture = new Picture(shot);
        Assert.Equal((Width, Height), (picture.Width, picture.Height));
    }

    [VirtualDisplayFact]
    public void An_autoplay_run_whose_frames_run_out_says_it_stopped_and_exits_with_its_own_status()
    {
        var run = ProgramRun.Start(["--mission", "1", "--autoplay", "--frames", "5", "--data-dir", folder], virtualDisplay: true);
        Assert.True(run.ExitCode == 3, $"Expected exit status 3 (stopped, neither won nor lost): {run}");
        Assert.Contains("mission 1 stopped after 5 frames", run.StandardOutput);
        Assert.DoesNotContain("mission 1 failed", run.StandardOutput);
    }

    [VirtualDisplayFact]
    public void A_first_start_prints_no_font_warnings()
    {
        var run = ProgramRun.Start(["--frames", "120", "--data-dir", folder], virtualDisplay: true);
        Assert.True(run.ExitCode == 0, $"The program failed: {run}");
        Assert.DoesNotContain("FONT", run.StandardError + run.StandardOutput);
    }

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":987", "cannot connect to X display ':987'")]
    public void Without_a_display_the_program_says_so_in_one_line_and_exits_with_status_2(string? display, string reason)
    {
        var run = ProgramRun.Start(["--frames", "1", "--data-dir", folder], virtualDisplay: false, env => env["DISPLAY"] = display);
        Assert.True(run.ExitCode == 2, $"Expected exit status 2: {run}");
        var lines = run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 1, $"Expected one line on standard error: {run}");
        Assert.Contains(reason, lines[0]);
    }

    [VirtualDisplayFact]
    public void Without_OpenGL_3_3_the_program_says_so_in_one_sentence_and_exits_with_status_2()
    {
        // Mesa offering only OpenGL 2.1, as an old driver would: the window library cannot make its context.
        var run = ProgramRun.Start(["--frames", "30", "--data-dir", folder], virtualDisplay: true, env =>
        {
            env["MESA_GL_VERSION_OVERRIDE"] = "2.1";
            env["MESA_GLSL_VERSION_OVERRIDE"] = "120";
        });
        Assert.True(run.ExitCode == 2, $"Expected exit status 2: {run}");
        var lines = run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 1, $"Expected one line on standard error: {run}");
        Assert.Contains("needs a graphics driver with OpenGL 3.3", lines[0]);
        Assert.Single(lines[0].Split(". ")); // one sentence
        Assert.Empty(Directory.GetFiles(folder, "crash-*")); // not a fault of the game's: no crash report
    }

    [Fact]
    public void Version_prints_the_games_version_and_nothing_else()
    {
        var run = ProgramRun.Start(["--version"], virtualDisplay: false);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(GameVersion.Text, run.StandardOutput.Trim());
    }

    [Fact]
    public void Help_lists_every_flag_but_the_developer_scene()
    {
        var run = ProgramRun.Start(["--help"], virtualDisplay: false);
        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var flag in new[] { "--data-dir", "--windowed", "--fullscreen", "--width", "--height", "--frames", "--screenshot", "--no-ads" })
            Assert.Contains(flag, run.StandardOutput);
        Assert.DoesNotContain("--scene", run.StandardOutput);
    }

    private static void AssertBoxIsLitBySun(Picture picture, TestSceneLayout layout)
    {
        var lit = picture.At(layout.SunlitFace.X, layout.SunlitFace.Y);
        var shade = picture.At(layout.ShadedFace.X, layout.ShadedFace.Y);
        Assert.True(lit.R > 0.45f && lit.R > 2 * lit.G && lit.R > 2 * lit.B, $"The sunlit face at {layout.SunlitFace} should be a clear red, is {lit}.");
        Assert.True(shade.R > shade.G && shade.R > shade.B, $"The shaded face at {layout.ShadedFace} should still be red, is {shade}.");
        Assert.True(Picture.Luma(lit) > 1.25f * Picture.Luma(shade), $"The sun should light one face more than the other: lit {lit}, shade {shade}.");
    }

    private static void AssertTitleIsDrawnOnPanel(Picture picture, TestSceneLayout layout)
    {
        var topLeft = layout.ToScreen(WindowTestSceneBuilder.PanelPosition + WindowTestSceneBuilder.TitlePosition, Width, Height);
        var size = WindowTestSceneBuilder.TitleSize * layout.Scale;
        var (min, max) = picture.LumaRange(topLeft.X, topLeft.Y, size.X, size.Y);
        Assert.True(max > 0.8f, $"No bright title text in {topLeft} + {size} (brightest luma {max:0.00}).");
        Assert.True(min < 0.15f, $"No dark panel behind the title in {topLeft} + {size} (darkest luma {min:0.00}).");
    }

    private static void AssertSliderFillsToItsValue(Picture picture, TestSceneLayout layout)
    {
        var start = WindowTestSceneBuilder.PanelPosition + WindowTestSceneBuilder.SliderPosition;
        var length = WindowTestSceneBuilder.SliderSize.X;
        float midY = start.Y + WindowTestSceneBuilder.SliderSize.Y / 2;
        var filled = layout.ToScreen(new Vector2(start.X + length * WindowTestSceneBuilder.SliderValue * 0.4f, midY), Width, Height);
        var empty = layout.ToScreen(new Vector2(start.X + length * (1 + WindowTestSceneBuilder.SliderValue) / 2 + 30, midY), Width, Height);
        var f = picture.At(filled.X, filled.Y);
        var e = picture.At(empty.X, empty.Y);
        Assert.True(IsAmber(f), $"The slider's fill at {filled} should be amber, is {f}.");
        Assert.False(IsAmber(e), $"The slider past its value at {empty} should be the track, is {e}.");
    }

    private static void AssertMeterFillsThreeQuarters(Picture picture, TestSceneLayout layout)
    {
        var centre = layout.ToScreen(WindowTestSceneBuilder.MeterCentre, Width, Height);
        float radius = WindowTestSceneBuilder.MeterDiameter / 2 * layout.Scale;
        bool GreenOnRingAt(float degreesFromTwelve) => Enumerable.Range(0, 8).Any(i =>
        {
            float r = radius * (0.55f + 0.05f * i);
            float a = degreesFromTwelve * MathF.PI / 180;
            var c = picture.At(centre.X + r * MathF.Sin(a), centre.Y - r * MathF.Cos(a));
            return c.G > 0.5f && c.G > c.R + 0.2f && c.G > c.B + 0.15f;
        });
        Assert.True(GreenOnRingAt(90), "The meter should be filled at 3 o'clock (a quarter of the way round).");
        Assert.True(GreenOnRingAt(240), "The meter should be filled at 8 o'clock (two thirds of the way round).");
        Assert.False(GreenOnRingAt(315), "The meter should be empty at half past ten (past three quarters).");
    }

    private static bool IsAmber((float R, float G, float B) c) => c.R > 0.8f && c.G > 0.5f && c.G < 0.9f && c.B < 0.45f;
}
