using Game.Combat.Kit;
using Game.Missions.Square;
using Game.Missions.Station;
using Game.Session.Lifecycle;
using Platform.Core;
using Platform.UI;

namespace Game.Tests.Missions.Scripts;

/// <summary>Missions 8 and 13: the gunmen down before an officer falls or an officer's health bar runs out.</summary>
public sealed class OfficerScriptTests : IDisposable
{
    private readonly ScriptFixture f = new();

    public void Dispose() => f.Dispose();

    private static Slider HealthBar(string name) => new GameObject(name).AddComponent<Slider>(s =>
    {
        s.maxValue = 5;
        s.value = 5;
    });

    private (LevelEight Script, DamageComponent[] Gunmen, DamageComponent[] Officers, Slider[] Bars) Station()
    {
        var gunmen = new[] { f.Target("Gunman 1"), f.Target("Gunman 2") };
        var officers = new[] { f.Ally(name: "Officer 1"), f.Ally(name: "Officer 2") };
        var bars = new[] { HealthBar("Bar 1"), HealthBar("Bar 2") };
        var script = f.Script<LevelEight>(s =>
        {
            s.enemy1 = gunmen[0];
            s.enemy2 = gunmen[1];
            s.police1 = officers[0];
            s.police2 = officers[1];
            s.police1Slider = bars[0];
            s.police2Slider = bars[1];
        });
        return (script, gunmen, officers, bars);
    }

    [Fact]
    public void Station_both_gunmen_down_complete_the_mission()
    {
        var (_, gunmen, _, _) = Station();
        f.Kill(gunmen[1]);
        Assert.False(f.Requested(nameof(GameStateManager.LevelCompleted)));
        f.Kill(gunmen[0]);
        f.AssertEndsAfter(LevelEight.CompletionDelaySeconds, MissionOutcome.Completed);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Station_an_officer_shot_down_fails_the_mission(int officer)
    {
        var (_, _, officers, _) = Station();
        f.Kill(officers[officer]);
        f.AssertEndsAfter(LevelEight.FailureDelaySeconds, MissionOutcome.Failed);
    }

    [Theory]
    [InlineData(0, 0f, true)]
    [InlineData(1, 0f, true)]
    [InlineData(1, 0.01f, false)]
    public void Station_an_officers_bar_fails_the_mission_only_once_it_is_empty(int bar, float value, bool fails)
    {
        var (_, _, _, bars) = Station();
        bars[bar].value = value;
        f.Host.RunGameSeconds(LevelEight.FailureDelaySeconds + 0.1f);
        Assert.Equal(fails ? MissionOutcome.Failed : MissionOutcome.Playing, f.Session.Outcome);
    }

    [Fact]
    public void Station_an_officer_lost_after_both_gunmen_changes_nothing()
    {
        var (_, gunmen, officers, bars) = Station();
        f.Kill(gunmen[0]);
        f.Kill(gunmen[1]);
        bars[0].value = 0;
        f.Kill(officers[1]);
        Assert.False(f.Requested(nameof(GameStateManager.LevelFailed)));
        f.Host.RunGameSeconds(LevelEight.CompletionDelaySeconds + 0.1f);
        Assert.Equal(MissionOutcome.Completed, f.Session.Outcome);
    }

    private (LevelThirteen Script, DamageComponent[] Gang, DamageComponent[] Officers, Slider[] Bars) Square()
    {
        var gang = Enumerable.Range(1, 4).Select(i => f.Target($"Gang {i}")).ToArray();
        var officers = Enumerable.Range(1, 4).Select(i => f.Ally(name: $"Officer {i}")).ToArray();
        var bars = Enumerable.Range(1, 4).Select(i => HealthBar($"Bar {i}")).ToArray();
        var script = f.Script<LevelThirteen>(s =>
        {
            (s.enemy1, s.enemy2, s.enemy3, s.enemy4) = (gang[0], gang[1], gang[2], gang[3]);
            (s.police1, s.police2, s.police3, s.police4) = (officers[0], officers[1], officers[2], officers[3]);
            (s.police1Slider, s.police2Slider, s.police3Slider, s.police4Slider) = (bars[0], bars[1], bars[2], bars[3]);
        });
        return (script, gang, officers, bars);
    }

    [Fact]
    public void Square_all_four_of_the_gang_down_complete_the_mission()
    {
        var (_, gang, _, _) = Square();
        foreach (var member in gang.Take(3)) f.Kill(member);
        Assert.False(f.Requested(nameof(GameStateManager.LevelCompleted)));
        f.Kill(gang[3]);
        f.AssertEndsAfter(LevelThirteen.CompletionDelaySeconds, MissionOutcome.Completed);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void Square_any_officer_down_or_any_bar_empty_fails_the_mission(int officer, bool byBar)
    {
        var (_, _, officers, bars) = Square();
        if (byBar) bars[officer].value = 0;
        else f.Kill(officers[officer]);
        f.AssertEndsAfter(LevelThirteen.FailureDelaySeconds, MissionOutcome.Failed);
    }
}
