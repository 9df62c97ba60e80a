using Game.Session.Lifecycle;
using Game.Tests.Scenes;
using Platform.Input;

namespace Game.Tests.Mission;

/// <summary>What the mission wants of the cursor on each of its screens, and the pause when the window loses focus.</summary>
public sealed class PlayCursorTests
{
    private static CursorMode Mode(MissionRun run) => run.Host.Engine.Input.CursorMode;

    [Fact]
    public void The_cursor_is_captured_from_the_briefings_confirm_until_the_pause_and_again_on_resume()
    {
        using var run = MissionRun.Story(1);
        run.Run(1);
        Assert.Equal(CursorMode.Pointer, Mode(run)); // the briefing
        run.Confirm();
        Assert.Equal(CursorMode.Captured, Mode(run));

        run.PressKey(KeyCode.Escape);
        Assert.True(run.Session.IsPaused);
        Assert.Equal(CursorMode.Pointer, Mode(run));

        run.Click(run.ButtonOn(run.Session.screens.gamePauseScreen, "Resume"));
        Assert.Equal(CursorMode.Captured, Mode(run));
    }

    [Theory]
    [InlineData("completed")]
    [InlineData("failed")]
    [InlineData("time over")]
    public void The_end_screens_free_the_cursor(string end)
    {
        using var run = MissionRun.Story(1);
        run.Confirm();
        switch (end)
        {
            case "completed": run.Session.LevelCompleted(); break;
            case "failed": run.Session.LevelFailed(); break;
            default:
                // Time over leaves the mission's running flag as it was; its failure screen still needs the pointer.
                run.Session.minutes = 0;
                run.Session.seconds = 0.2f;
                run.RunGame(0.5f);
                Assert.Equal(MissionOutcome.TimeOver, run.Session.Outcome);
                break;
        }
        run.Run(1);
        Assert.Equal(CursorMode.Pointer, Mode(run));
    }

    [Fact]
    public void The_bullet_camera_keeps_the_cursor_captured_until_the_completion_screen()
    {
        using var run = MissionRun.Story(1);
        run.Confirm();
        run.Session.HideGameplay(); // as the bullet camera does while it follows the last shot
        run.Run(2);
        Assert.Equal(CursorMode.Captured, Mode(run));

        run.Host.Input.SetFocus(false);
        run.Run(2);
        Assert.False(run.Session.IsPaused, "Behind the bullet camera there is no pause to press.");
        run.Host.Input.SetFocus(true);

        run.Session.LevelCompleted();
        run.Run(1);
        Assert.Equal(CursorMode.Pointer, Mode(run));
    }

    [Fact]
    public void Losing_the_windows_focus_during_play_pauses_the_mission_and_frees_the_cursor()
    {
        using var run = MissionRun.Story(1);
        run.Confirm();
        run.Host.Input.SetFocus(false);
        run.Run(1);
        Assert.True(run.Session.IsPaused, "The mission should pause when the window loses focus.");
        Assert.Equal(CursorMode.Pointer, Mode(run));

        run.Host.Input.SetFocus(true);
        run.Run(30);
        Assert.True(run.Session.IsPaused, "Getting the focus back should leave the pause to the player.");
    }

    [Fact]
    public void Leaving_the_mission_gives_the_menus_their_drag_look()
    {
        using var run = MissionRun.Story(1);
        run.Confirm();
        run.Host.LoadScene("Menus");
        run.Run(2);
        Assert.Equal(CursorMode.DragLook, Mode(run));
        Assert.False(GameStateManager.instance != null && GameStateManager.instance.GameObject.ActiveInHierarchy);
    }
}
