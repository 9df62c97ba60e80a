using Game.Combat.Kit;
using Game.Session.Lifecycle;
using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Game.Screens;

/// <summary>
/// Mouse look while a mission is played: the cursor is captured from the briefing's confirm until
/// the pause, end or briefing screen shows, and free on those screens (where the pointer turns
/// nothing). The bullet camera hides the play screen but is still play: the cursor stays captured
/// through it, so no pointer pops up over the shot. A window that loses its focus while the play
/// screen shows presses the pause button, as the player would, so the mission waits and the cursor
/// is freed. Leaving the scene hands the cursor back to the menus' drag look.
/// </summary>
public sealed class PlayCursor : Component, IUpdatable
{
    /// <summary>The play screen's pause button: up from the briefing's confirm until the mission ends.</summary>
    public Button? pauseButton;

    /// <summary>
    /// True while the mission is being played: running, its pause button up (the play screen itself
    /// may be hidden behind the bullet camera), and not ended. Time over keeps the running flag and
    /// the pause button as play left them, so the outcome is asked as well: the failure screen
    /// behind it needs the pointer.
    /// </summary>
    public bool IsPlaying => MissionLink.IsPlaying && pauseButton != null && pauseButton.GameObject.ActiveSelf
        && MissionLink.Session is not { Outcome: not MissionOutcome.Playing };

    public void Update()
    {
        if (IsPlaying && !Input.HasFocus && pauseButton!.GameObject.ActiveInHierarchy) pauseButton.Press();
        Input.CursorMode = IsPlaying ? CursorMode.Captured : CursorMode.Pointer;
    }

    protected override void OnDisable() => Input.CursorMode = CursorMode.DragLook;
}
