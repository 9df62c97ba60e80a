using Game.Screens;
using Game.Session.Loading;
using Game.Tests.Scenes;
using Platform.UI;

namespace Game.Tests.Screens;

/// <summary>The briefing's subtitle names the story or the endless mode being played.</summary>
public sealed class EndlessBriefingTests
{
    [Theory]
    [InlineData(null, BriefingCard.StorySubtitle)]
    [InlineData(EndlessMode.Prisoner, BriefingCard.PrisonerSubtitle)]
    [InlineData(EndlessMode.Zombie, BriefingCard.ZombieSubtitle)]
    public void The_briefing_names_the_mode(EndlessMode? mode, string subtitle)
    {
        using var run = mode is { } m ? MissionRun.Endless(m) : MissionRun.Story(1);
        var line = run.Session.screens.gameObjectiveScreen!.GetComponentsInChildren<Text>().Single(t => t.GameObject.Name == "Subtitle");
        Assert.Equal(subtitle, line.text);
    }

    [Theory]
    [InlineData(0, 20, "00 / 20")]
    [InlineData(3, 20, "03 / 20")]
    [InlineData(20, 20, "20 / 20")]
    [InlineData(105, 120, "105 / 120")]
    public void The_kill_counter_reads_kills_first(int kills, int total, string expected) =>
        Assert.Equal(expected, KillCounterText.Format(kills, total));
}
