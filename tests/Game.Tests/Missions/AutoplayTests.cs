using Game.Autoplay;
using Game.Combat.Kit;
using Game.Mission.Loading;
using Game.Mission.Session;
using Game.Missions.Balcony;
using Game.Scenes;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.Diagnostics;

namespace Game.Tests.Missions;

/// <summary>The player bot playing story missions 1 and 2 in the real gameplay scene, from briefing to end screen.</summary>
public sealed class AutoplayTests
{
    /// <summary>Frames the bot may take: two minutes of play at 60 frames a second, more than any countdown here.</summary>
    private const int FrameBudget = 60 * 120;

    /// <summary>
    /// Plays story mission <paramref name="k"/> the way the program's --mission K --autoplay does: a fresh
    /// profile, the bot's hand on the input, then the gameplay scene opened on the mission.
    /// </summary>
    private static AutoplayResult Play(MissionRun run, int k, TargetFinder? targets = null)
    {
        AutoplayResult? result = null;
        Autoplay.Autoplay.Install(run.Host.Engine, r => result = r, targets);
        MissionShortcut.Apply(k, null);
        run.OpenGameplay();
        run.Host.RunUntil(() => result != null, FrameBudget);
        return result ?? throw new Xunit.Sdk.XunitException("the bot saw no end screen within its frame budget");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheBotWinsTheMission(int k)
    {
        using var run = new MissionRun();
        var result = Play(run, k);

        Assert.Equal($"mission {k} completed", result.Line);
        Assert.Equal(0, result.ExitCode);
        Assert.True(run.Shows(run.Session.levelCompletedScreen));
        Assert.Single(run.Host.Log.Entries, e => e.Message.StartsWith("Enemies counted in this mission", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void ShootingTheHostageFailsMissionOne()
    {
        using var run = new MissionRun();
        var result = Play(run, 1, AutoplayTargets.Named(BalconyCast.HostageName));

        Assert.Equal("mission 1 failed", result.Line);
        Assert.Equal(1, result.ExitCode);
        var cast = Component.FindObjectsOfType<DamageComponent>().ToDictionary(d => d.Name);
        Assert.True(cast[BalconyCast.HostageName].isDead);
        Assert.False(cast[BalconyCast.KidnapperName].isDead);
        Assert.Equal(MissionOutcome.Failed, run.Session.Outcome);
    }
}
