using Game.Autoplay;
using Game.Combat.Kit;
using Game.Missions.Balcony;
using Game.Missions.Hijack;
using Game.Save;
using Game.Scenes;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.Diagnostics;

namespace Game.Tests.Missions;

/// <summary>The player bot playing the story missions in the real gameplay scene, from briefing to end screen, by each mission's rule.</summary>
public sealed class AutoplayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void The_bot_wins_the_mission(int k)
    {
        using var run = new MissionRun();
        var result = BotPlay.Play(run, k);

        Assert.Equal($"mission {k} completed", result.Line);
        Assert.Equal(0, result.ExitCode);
        Assert.True(run.Shows(run.Session.screens.levelCompletedScreen));
        Assert.Single(run.Host.Log.Entries, e => e.Message.StartsWith("Enemies counted in this mission", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(0.4f)]
    [InlineData(1f)] // a frame a second: each caps at a tenth of a second of game time, and slow motion stretches it further
    public void On_a_loaded_machine_the_bot_still_wins_mission_eleven_and_gives_up_only_on_the_games_clock(float frameSeconds)
    {
        using var run = new MissionRun();
        var result = BotPlay.Play(run, 11, frameSeconds: frameSeconds);

        Assert.Equal("mission 11 completed", result.Line);
        Assert.True(run.Host.Engine.Clock.RealTimeExact > AutoplayPilot.GiveUpSeconds || frameSeconds < 1,
            "at a frame a second the win takes longer in real time than the bot's allowance of play");
    }

    [Fact]
    public void A_bot_that_never_sees_an_end_gives_up_after_its_allowance_of_play_and_says_so()
    {
        using var run = new MissionRun();
        var result = BotPlay.Play(run, 3, BotPlay.HoldFire, frameSeconds: 0.1f);

        Assert.Matches($"^mission 3 failed: the bot gave up after {AutoplayPilot.GiveUpSeconds:0} s of play \\(\\d+ s real\\) without an end screen$", result.Line);
        Assert.InRange(run.Host.Engine.Clock.GameTimeExact, AutoplayPilot.GiveUpSeconds, AutoplayPilot.GiveUpSeconds + 5);
    }

    [Fact]
    public void The_bot_wins_story_two_by_stopping_the_helicopter_and_the_bus()
    {
        using var run = new MissionRun();
        var result = BotPlay.PlayStoryTwo(run);

        Assert.Equal("story two mission 1 completed", result.Line);
        Assert.True(run.Shows(run.Session.screens.levelCompletedScreen));
        var script = Component.FindObjectOfType<LevelFourteen>()!;
        Assert.False(script.helicopter!.IsMoving);
        Assert.False(script.bus!.IsMoving);
        Assert.False(script.bus.ReachedEnd);
    }

    [Theory]
    [InlineData(EndlessMode.Prisoner, "prisoner mode completed")]
    [InlineData(EndlessMode.Zombie, "zombie mode completed")]
    public void The_bot_wins_an_endless_mode_by_shooting_what_it_sends(EndlessMode mode, string line)
    {
        using var run = new MissionRun();
        var result = BotPlay.Play(run, () => MissionShortcut.Apply(null, mode), line);

        Assert.Equal(line, result.Line);
        Assert.Equal(0, result.ExitCode);
        Assert.Equal("20 / 20", run.Session.screens.survivalCountText!.text);
    }

    [Fact]
    public void Shooting_the_hostage_fails_mission_one()
    {
        using var run = new MissionRun();
        var result = BotPlay.Play(run, 1, AutoplayTargets.Named(BalconyCast.HostageName));

        Assert.Equal("mission 1 failed: The hostage was hit.", result.Line);
        Assert.Equal(1, result.ExitCode);
        var cast = Component.FindObjectsOfType<DamageComponent>().ToDictionary(d => d.Name);
        Assert.True(cast[BalconyCast.HostageName].isDead);
        Assert.False(cast[BalconyCast.KidnapperName].isDead);
        Assert.Equal(MissionOutcome.Failed, run.Session.Outcome);
    }
}
