using Game.Mission.Session;
using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Game.Screens;

/// <summary>
/// Mouse look while a mission is played: the cursor is captured from the briefing's confirm until
/// the pause, end or briefing screen shows, and free on those screens (where the pointer turns
/// nothing). A window that loses its focus during play presses the pause button, as the player
/// would, so the mission waits and the cursor is freed. Leaving the scene hands the cursor back to
/// the menus' drag look.
/// </summary>
public sealed class PlayCursor : Component, IUpdatable
{
    /// <summary>The play screen's pause button: shown exactly while the mission can be paused.</summary>
    public Button? pauseButton;

    /// <summary>
    /// True while the mission is being played and its pause button is shown. Time over keeps the
    /// running flag and the pause button as play left them, so the outcome is asked as well: the
    /// failure screen behind it needs the pointer.
    /// </summary>
    public bool IsPlaying => GameStateManager.isGameRunning && pauseButton != null && pauseButton.GameObject.ActiveInHierarchy
        && GameStateManager.instance is not { Outcome: not MissionOutcome.Playing };

    public void Update()
    {
        if (IsPlaying && !Input.HasFocus) pauseButton!.Press();
        Input.CursorMode = IsPlaying ? CursorMode.Captured : CursorMode.Pointer;
    }

    protected override void OnDisable() => Input.CursorMode = CursorMode.DragLook;
}
