using System.Globalization;
using Desktop;

namespace Window.Tests;

/// <summary>
/// The window's side of play that does not hang on the frame rate: the same mission with the same
/// seed (the engine's default) and the same input (the bot confirms the briefing, then aims and
/// never fires) ends the same way at about the same game time with the limiter at 30, 60 and 144
/// frames a second and unlimited. Mission 6 is used: left alone it ends soonest (the banker reaches
/// his villa door, some 47 s into the game).
/// </summary>
public sealed class FrameRateOutcomeInWindowTests : IDisposable
{
    private static readonly int[] Rates = [30, 60, 144, 0];

    /// <summary>
    /// An end is seen on a frame after its cause (the rule's check, the failure's delayed call), as
    /// headless, where six frames of the slower rate cover it: 0.2 s at 30 fps. In the window the frames
    /// are as long as the machine makes them, and an unlimited run on a busy machine has some of
    /// 20–40 ms, so a twentieth of a second more.
    /// </summary>
    private const double ToleranceSeconds = 6.0 / 30 + 0.05;

    private readonly string folder = Directory.CreateTempSubdirectory("farsight-rates-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [VirtualDisplayFact]
    public void Left_alone_mission_6_ends_the_same_way_at_the_same_game_time_at_30_60_144_and_unlimited()
    {
        // Side by side, each under its own virtual display: the end is told in game time, so the
        // machine's load slows a run but does not change where it ends.
        var runs = Rates.Select(rate => Task.Run(() => Play(rate))).ToArray();
        var ends = runs.Select(r => r.Result).ToArray();
        var atSixty = ends[Array.IndexOf(Rates, 60)];
        Assert.Contains("mission 6 failed: Banker reached the villa door.", atSixty.Line);
        for (int i = 0; i < Rates.Length; i++)
        {
            Assert.True(ends[i].Line == atSixty.Line, $"at --max-fps {Rates[i]}: \"{ends[i].Line}\", at 60: \"{atSixty.Line}\"");
            Assert.True(Math.Abs(ends[i].GameTime - atSixty.GameTime) <= ToleranceSeconds,
                $"at --max-fps {Rates[i]} the mission ended at {ends[i].GameTime:0.000} s of game time, at 60 at {atSixty.GameTime:0.000} s");
        }
    }

    private (string Line, double GameTime) Play(int rate)
    {
        var data = Path.Combine(folder, rate.ToString(CultureInfo.InvariantCulture));
        var run = ProgramRun.Start(["--mission", "6", "--autoplay", "--hold-fire", "--max-fps", rate.ToString(CultureInfo.InvariantCulture), "--data-dir", data], virtualDisplay: true);
        var lines = run.StandardOutput.Split('\n', StringSplitOptions.TrimEntries);
        var time = lines.FirstOrDefault(l => l.StartsWith(LaunchOptions.GameTimeLine, StringComparison.Ordinal));
        Assert.True(time is not null, $"at --max-fps {rate} no game time was printed: {run}");
        var line = lines.Last(l => l.StartsWith("mission 6 ", StringComparison.Ordinal));
        return (line, double.Parse(time![LaunchOptions.GameTimeLine.Length..].Split(' ')[0], CultureInfo.InvariantCulture));
    }
}
