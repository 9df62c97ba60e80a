using Game.Autoplay;
using Game.Session.Loading;
using Game.Tests.Scenes;

namespace Game.Tests.Missions;

/// <summary>
/// The same mission with the same seed and the same input (none: the briefing confirmed, then no
/// shot) ends the same way at the same game time whatever the frame rate: 30, 60, 144 frames a
/// second, and uneven short frames as an unlimited rate gives.
/// </summary>
public sealed class FrameRateOutcomeTests
{
    /// <summary>Frame lengths of each rate; the unlimited one alternates two short frames.</summary>
    private static readonly (string Rate, float[] Frames)[] Rates =
    [
        ("30 fps", [1f / 30]),
        ("60 fps", [1f / 60]),
        ("144 fps", [1f / 144]),
        ("unlimited", [1f / 200, 1f / 410, 1f / 290]),
    ];

    public static TheoryData<string> Missions()
    {
        var data = new TheoryData<string>();
        for (int k = 1; k <= 13; k++) data.Add($"mission {k}");
        data.Add("prisoner");
        data.Add("zombie");
        return data;
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void Left_alone_a_mission_ends_the_same_way_at_the_same_game_time_at_every_frame_rate(string mission)
    {
        var ends = Rates.Select(r => (r.Rate, Frame: (double)r.Frames.Max(), End: Play(mission, r.Frames))).ToList();
        var atSixty = ends[1].End;
        Assert.NotNull(atSixty.Line);
        foreach (var (rate, _, end) in ends)
        {
            Assert.True(end.Line == atSixty.Line, $"{mission} at {rate}: \"{end.Line}\", at 60 fps \"{atSixty.Line}\"");
            // The end follows its cause by a few frames (the countdown's zero, the rule's check, the
            // failure's delayed call: each is seen on the next frame), so it may differ by up to six
            // frames of the slower rate, and a physics step.
            double tolerance = 6 * Math.Max(ends.First(e => e.Rate == rate).Frame, 1.0 / 60) + 0.02;
            Assert.True(Math.Abs(end.GameTime - atSixty.GameTime) <= tolerance,
                $"{mission} at {rate} ended at {end.GameTime:0.000} s of game time, at 60 fps at {atSixty.GameTime:0.000} s");
        }
    }

    private static (string? Line, double GameTime) Play(string mission, float[] frames)
    {
        using var run = new MissionRun();
        AutoplayResult? result = null;
        double at = 0;
        var clock = run.Host.Engine.Clock;
        Autoplay.Autoplay.Install(run.Host.Engine, r => { result = r; at = clock.GameTimeExact; }, BotPlay.HoldFire);
        Choose(mission);
        run.OpenGameplay();
        for (int i = 0; result is null && clock.GameTimeExact < 300; i++) run.Host.RunFrame(frames[i % frames.Length]);
        return (result?.Line, at);
    }

    private static void Choose(string mission)
    {
        if (mission == "prisoner") MissionShortcut.Apply(null, EndlessMode.Prisoner);
        else if (mission == "zombie") MissionShortcut.Apply(null, EndlessMode.Zombie);
        else MissionShortcut.Apply(int.Parse(mission["mission ".Length..], System.Globalization.CultureInfo.InvariantCulture), null);
    }
}
