using Game.Combat.Kit;
using Platform.Core;

namespace Game.Tests.Scenes;

/// <summary>Once a mission has ended its markers go: the end camera may stop beside a marked character.</summary>
public sealed class MarkerAfterEndTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_marker_still_up_when_the_mission_ends_is_gone_from_the_end_screen(bool completed)
    {
        using var run = MissionRun.Story(1);
        run.Confirm();
        run.RunGame(1f);
        var arrows = Component.FindObjectsOfType<DamageComponent>().Select(d => d.arrow).OfType<GameObject>().ToList();
        Assert.Contains(arrows, a => a.ActiveInHierarchy);

        if (completed) run.Session.LevelCompleted();
        else run.Session.LevelFailed();
        run.Run(3);

        Assert.DoesNotContain(arrows, a => a.ActiveInHierarchy);
    }
}
