/*
 * Checks the session's lists of player objects and player cameras: what the briefing puts in them,
 * and how hiding and showing act on them. Each test starts its own mission run; the hiding tests
 * confirm the briefing first, then call the session and let game time pass.
 */
using Game.Combat.Kit;
using Game.Tests.Scenes;
using Platform.Rendering;

namespace Game.Tests.Combat.BulletCamera;

/// <summary>What the bullet camera hides and shows of the player, as the real gameplay scene's briefing collects it.</summary>
public sealed class PlayerRigHidingTests : IDisposable
{
    private readonly MissionRun run = MissionRun.Story(1);

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_briefing_collects_the_rig_its_view_and_only_the_cameras_that_are_on()
    {
        var session = run.Session;
        var rig = session.currentPlayer!;
        var view = rig.GetComponent<FirstPersonController>()!.MainViewObject!;
        var rigCameras = rig.GetComponentsInChildren<Camera>().Select(c => c.GameObject).ToList();

        // The objects must come in this order, rig first and then view, while the cameras are
        // sorted by name below because their order does not matter.
        Assert.Equal([rig, view], session.currentPlayerObjects);
        Assert.Equal(2, rigCameras.Count);
        Assert.Equal(rigCameras.OrderBy(c => c.Name), session.currentPlayerCameras.OrderBy(c => c.Name));
    }

    [Fact]
    public void Hidden_cameras_go_at_once_and_the_rig_a_fifth_of_a_second_later_and_both_come_back()
    {
        var session = run.Session;
        run.Confirm();
        session.HidePlayerCameras();
        session.HidePlayerObjects(0.2f);
        Assert.All(session.currentPlayerCameras, c => Assert.False(c.ActiveSelf));

        // The checks at 0.15 s and 0.25 s bracket the 0.2 s delay.
        run.RunGame(0.15f);
        Assert.True(session.currentPlayer!.ActiveSelf, "the rig went before 0.2 s");
        run.RunGame(0.1f);
        Assert.All(session.currentPlayerObjects, o => Assert.False(o.ActiveSelf));

        session.ShowPlayerObjects();
        session.ShowPlayerCameras();
        // ActiveInHierarchy also needs the parents to be on, so a camera left under a hidden rig
        // would fail here.
        Assert.All(session.currentPlayerObjects.Concat(session.currentPlayerCameras), o => Assert.True(o.ActiveInHierarchy));
    }

    [Fact]
    public void A_show_before_a_pending_hide_is_not_undone_by_it()
    {
        var session = run.Session;
        run.Confirm();
        session.HidePlayerObjects(0.2f);
        session.ShowPlayerObjects();
        // Half a second runs well past the 0.2 s deadline, so a hide that was still pending would
        // have struck by now.
        run.RunGame(0.5f);
        Assert.True(session.currentPlayer!.ActiveSelf);
    }
}
