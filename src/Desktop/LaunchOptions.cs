using System.CommandLine;
using Desktop.Window;
using Game.Autoplay;
using Game.Session.Data;
using Game.Session.Loading;

namespace Desktop;

/// <summary>
/// Every command-line flag in one place. To add a flag: declare its <see cref="Option{T}"/> below,
/// list it in <see cref="All"/>, add a property, and read it in <see cref="From"/>.
/// </summary>
public sealed class LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private static readonly Option<string?> DataDirOption = new("--data-dir")
    {
        Description = "Keep saved progress in DIR instead of the user's data folder",
        HelpName = "DIR",
    };

    private static readonly Option<bool> WindowedOption = new("--windowed") { Description = "Start in a window (the default)" };
    private static readonly Option<bool> FullscreenOption = new("--fullscreen") { Description = "Start full screen (F11 toggles)" };

    private static readonly Option<int> WidthOption = new("--width")
    {
        Description = "Window width in pixels",
        DefaultValueFactory = _ => DefaultWidth,
    };

    private static readonly Option<int> HeightOption = new("--height")
    {
        Description = "Window height in pixels",
        DefaultValueFactory = _ => DefaultHeight,
    };

    private static readonly Option<int?> FramesOption = new("--frames")
    {
        Description = "Quit after N frames (tools, tests)",
        HelpName = "N",
    };

    private static readonly Option<int?> MaxFpsOption = new("--max-fps")
    {
        Description = "Hold to at most N frames a second, in the background too (tools, benchmarks); 0 = unlimited. Without it the options decide",
        HelpName = "N",
    };

    private static readonly Option<string?> ScreenshotOption = new("--screenshot")
    {
        Description = "Save the last frame as a PNG",
        HelpName = "FILE",
    };

    private static readonly Option<string?> FrameStatsOption = new("--frame-stats")
    {
        Description = "Write each frame's engine, world draw, interface draw and present times to FILE (CSV); print median, p99 and fps at exit",
        HelpName = "FILE",
    };

    private static readonly Option<int?> MissionOption = new("--mission")
    {
        Description = "Open story mission K at once (development)",
        HelpName = "K",
    };

    private static readonly Option<int?> LongShotOption = new("--long-shot")
    {
        Description = "Open long shot K at once (tools and tests)",
        HelpName = "K",
    };

    private static readonly Option<EndlessMode?> ModeOption = new("--mode")
    {
        Description = "Open an endless mode at once: prisoner or zombie (development)",
    };

    private static readonly Option<bool> AutoplayOption = new("--autoplay")
    {
        Description = "Let the player bot play the mission; exit 0 when it is completed, 1 when it fails, 3 when it stopped first (--frames ran out)",
    };

    private static readonly Option<bool> NoAdsOption = new("--no-ads")
    {
        Description = "Leave the (test) ad networks out: no banner, no interstitial, offers say no video is available",
    };

    private static readonly Option<int?> MonkeyOption = new("--monkey")
    {
        Description = "(testing) random input from SEED with the player bot through every scene; exit 1 on a failure, a soft-lock or a growing heap",
        HelpName = "SEED",
    };

    private static readonly Option<double> MonkeyMinutesOption = new("--monkey-minutes")
    {
        Description = "How long --monkey plays, in minutes",
        HelpName = "M",
        DefaultValueFactory = _ => 10,
    };

    /// <summary>Developer scenes (the window test's); not part of the game, so not in the help.</summary>
    private static readonly Option<string?> SceneOption = new("--scene") { Hidden = true, HelpName = "NAME" };

    /// <summary>For the start-up benchmark: a line on standard output once the first frame is shown.</summary>
    private static readonly Option<bool> ReportFirstFrameOption = new("--report-first-frame") { Hidden = true };

    /// <summary>For the frame-rate test: with --autoplay the bot aims but never fires, and the game time of the end is printed.</summary>
    private static readonly Option<bool> HoldFireOption = new("--hold-fire") { Hidden = true };

    /// <summary>The line <see cref="HoldFire"/> adds after the bot's, before the seconds.</summary>
    public const string GameTimeLine = "Ended at game time ";

    /// <summary>For the start-up benchmark: a line once the main menu is up and answers a click, and then the program ends.</summary>
    private static readonly Option<bool> ReportMenuReadyOption = new("--report-menu-ready") { Hidden = true };

    /// <summary>The line <see cref="ReportMenuReady"/> prints.</summary>
    public const string MenuReadyLine = "Main menu answers clicks.";

    /// <summary>The line <see cref="ReportFirstFrame"/> prints.</summary>
    public const string FirstFrameLine = "First frame shown.";

    private static readonly Option[] All =
        [DataDirOption, WindowedOption, FullscreenOption, WidthOption, HeightOption, FramesOption, MaxFpsOption, ScreenshotOption, FrameStatsOption, MissionOption, LongShotOption, ModeOption, AutoplayOption, MonkeyOption, MonkeyMinutesOption, NoAdsOption, SceneOption, ReportFirstFrameOption, HoldFireOption, ReportMenuReadyOption];

    public string? DataDir { get; init; }
    public bool Fullscreen { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public int? Frames { get; init; }
    /// <summary>Frames a second to hold to whatever the options say, 0 for no limit; null leaves it to the options.</summary>
    public int? MaxFps { get; init; }
    public string? Screenshot { get; init; }
    public string? FrameStats { get; init; }
    public string? Scene { get; init; }
    public int? Mission { get; init; }
    public int? LongShot { get; init; }
    public EndlessMode? Mode { get; init; }
    public bool Autoplay { get; init; }
    public int? Monkey { get; init; }
    public double MonkeyMinutes { get; init; } = 10;
    public bool NoAds { get; init; }
    public bool ReportFirstFrame { get; init; }
    public bool HoldFire { get; init; }
    public bool ReportMenuReady { get; init; }

    /// <summary>The root command with every flag and their checks; <paramref name="run"/> gets the parsed options.</summary>
    public static RootCommand CreateCommand(Func<LaunchOptions, int> run)
    {
        var root = new RootCommand("Farsight: a first-person sniper game.");
        foreach (var option in All) root.Options.Add(option);
        AddChecks();
        root.SetAction(parsed => run(From(parsed)));
        return root;
    }

    private static LaunchOptions From(ParseResult parsed) => new()
    {
        DataDir = parsed.GetValue(DataDirOption),
        Fullscreen = parsed.GetValue(FullscreenOption),
        Width = parsed.GetValue(WidthOption),
        Height = parsed.GetValue(HeightOption),
        Frames = parsed.GetValue(FramesOption),
        MaxFps = parsed.GetValue(MaxFpsOption),
        Screenshot = parsed.GetValue(ScreenshotOption),
        FrameStats = parsed.GetValue(FrameStatsOption),
        Scene = parsed.GetValue(SceneOption),
        Mission = parsed.GetValue(MissionOption),
        LongShot = parsed.GetValue(LongShotOption),
        Mode = parsed.GetValue(ModeOption),
        Autoplay = parsed.GetValue(AutoplayOption),
        Monkey = parsed.GetValue(MonkeyOption),
        MonkeyMinutes = parsed.GetValue(MonkeyMinutesOption),
        NoAds = parsed.GetValue(NoAdsOption),
        ReportFirstFrame = parsed.GetValue(ReportFirstFrameOption),
        HoldFire = parsed.GetValue(HoldFireOption),
        ReportMenuReady = parsed.GetValue(ReportMenuReadyOption),
    };

    private static void AddChecks()
    {
        if (WidthOption.Validators.Count > 0) return; // the options are static: add their checks once
        WidthOption.Validators.Add(r => RequireRange(r, WidthOption, 320, 16384));
        HeightOption.Validators.Add(r => RequireRange(r, HeightOption, 200, 16384));
        FramesOption.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int?>() is < 1) r.AddError("--frames must be at least 1.");
        });
        MaxFpsOption.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int?>() is < 0 or > 1000) r.AddError("--max-fps must be between 0 (unlimited) and 1000.");
        });
        MissionOption.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int?>() is { } k && !StoryMissionNumber.Exists(k))
                r.AddError($"--mission must be a story mission from 1 to {GameDataEntries.StoryMissionCount}, not {k}.");
            if (r.Parent?.GetResult(ModeOption) is { Implicit: false }) r.AddError("--mission and --mode cannot both be given.");
        });
        LongShotOption.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int?>() is { } k && !LongShots.Exists(k))
                r.AddError($"--long-shot must be a long shot from 1 to {LongShots.Count}, not {k}.");
            if (r.Parent?.GetResult(MissionOption) is { Implicit: false } || r.Parent?.GetResult(ModeOption) is { Implicit: false })
                r.AddError("--long-shot cannot be given with --mission or --mode.");
        });
        MonkeyOption.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int?>() is not null && r.Parent?.GetResult(AutoplayOption) is { Implicit: false })
                r.AddError("--monkey and --autoplay cannot both be given: the monkey brings the bot along.");
        });
        MonkeyMinutesOption.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<double>() is not > 0) r.AddError("--monkey-minutes must be more than 0.");
        });
        FullscreenOption.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<bool>() && r.Parent?.GetResult(WindowedOption) is { Implicit: false })
                r.AddError("--windowed and --fullscreen cannot both be given.");
        });
    }

    private static void RequireRange(System.CommandLine.Parsing.OptionResult r, Option<int> option, int min, int max)
    {
        int v = r.GetValueOrDefault<int>();
        if (v < min || v > max) r.AddError($"{option.Name} must be between {min} and {max}, not {v}.");
    }
}
