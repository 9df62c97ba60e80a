using Game.Tests.Scenes;
using Platform.Diagnostics;

namespace Game.Tests.Mission;

/// <summary>The briefing's typed objective when the player does not wait for it.</summary>
public class BriefingTests
{
    [Fact]
    public void Confirming_before_the_objective_starts_typing_leaves_no_late_start_on_the_hidden_card()
    {
        using var run = MissionRun.Story(1);
        run.Confirm();
        run.RunGame(2);

        var typer = run.Session.screens.objectiveTextTyperwithOutCutScene!;
        Assert.False(run.Shows(run.Session.screens.gameObjectiveScreen));
        Assert.Equal("", typer.textt!.text);
        Assert.DoesNotContain(run.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
