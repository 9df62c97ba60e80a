using Game.Records;
using Game.Screens;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.UI;

namespace Game.Tests.Screens;

/// <summary>The story's ending: shown over the completion card the first time mission 13 is won, and only then.</summary>
public sealed class EndingCardTests
{
    [Theory]
    [InlineData(false, true)] // never won: the story is finished now
    [InlineData(true, false)] // won before: the usual card alone
    public void The_first_win_of_the_last_mission_shows_the_ending_before_the_usual_card(bool wonBefore, bool ending)
    {
        using var run = MissionRun.Story(13);
        if (wonBefore) MissionRecords.Current.Count("mission 13", new MissionResults(9, 8, 2, 120, 100, 150, false, true));
        run.Confirm();
        run.Session.LevelCompleted();
        run.Run(2);

        var card = Component.FindObjectOfType<EndingCard>()!;
        Assert.True(run.Shows(run.Session.screens.levelCompletedScreen));
        Assert.Equal(ending, run.Shows(card.card));
        if (!ending) return;
        run.Click(card.continueButton!);
        Assert.False(run.Shows(card.card));
        Assert.True(run.Shows(run.Session.screens.levelCompletedScreen));
        run.Run(5);
        Assert.False(run.Shows(card.card)); // once
    }
}
