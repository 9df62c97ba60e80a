using System.Collections;
using Platform.Core;
using Platform.Timing;

namespace Game.Session.Lifecycle;

// During play: the countdown, the crowd alert, the endless modes' kill counter,
// the outline button and the player rig.
public sealed partial class GameStateManager
{
    /// <summary>Seconds between the first shot and the crowd's panic.</summary>
    public const float CrowdAlertDelaySeconds = 1f;

    private readonly OutlineSequence outline = new();
    private bool enemyCountLogged;

    /// <summary>One frame of the countdown, in scaled game time; nothing while the countdown may not run.</summary>
    public void TimeDown()
    {
        if (!timeCheck) return;
        var step = MissionCountdown.Advance(ref seconds, ref minutes, ref alarmCheck, Time.DeltaTime);
        if (step.ReadOut is not null && screens.timeText != null) screens.timeText.text = step.ReadOut;
        if (step.SoundAlarm) clips.PlayOnce(clips.alarm);
        if (!step.TimeOver) return;
        clips.PlayOnce(clips.loseEffect);
        TimeFailed();
    }

    /// <summary>Every shot: the crowd is alerted a moment later, once per mission.</summary>
    public void AlertPublic() => Invoke(nameof(AlertPublicDelay), CrowdAlertDelaySeconds);

    public void AlertPublicDelay()
    {
        if (alertPublicCheck == 1) return;
        alertPublicCheck = 1;
        if (currentActiveLevel != null && currentActiveLevel.isCrowd) clips.PlayOnce(clips.crowdPanic);
    }

    /// <summary>An enemy died in an endless mode: count it and update the counter.</summary>
    public void EnemyKilled() => screens.CountKill(++survivalCounter);

    /// <summary>Seconds of game time until the outline button is offered again; 0 while it is.</summary>
    public float OutlineCooldownLeft => outline.CooldownLeft(Time.GameTime);

    public void OnClick_ToggleOutline()
    {
        outlineCheck = true;
        outline.Press(Time.GameTime, screens.outlineButton);
        StartCoroutine(HandleOutline());
    }

    public IEnumerator HandleOutline() => OutlineSequence.Run(BlinkOutline, () => outlineCheck = false, screens.outlineButton);

    public void BlinkOutline() => outlineCheck = !outlineCheck;

    public void SpawnPlayer() => currentPlayer?.SetActive(true);

    /// <summary>Lifts the rig, switches it off and, a frame later, on again (its components start afresh where it stands), then lets the countdown run.</summary>
    public IEnumerator SpawnPlayer(Transform? unused)
    {
        if (currentPlayer != null) PlayerRig.LiftAndSwitchOff(currentPlayer);
        yield return null;
        currentPlayer?.SetActive(true);
        timeCheck = true;
    }

    // The player rig, hidden and shown by the bullet camera (see PlayerRig); a delayed hide waits that many seconds of game time.
    public void GetPlayerGameobjects(GameObject? unused = null) => PlayerRig.Collect(currentPlayer, currentPlayerObjects, currentPlayerCameras);
    public void HidePlayerObjects() => PlayerRig.SetAllActive(currentPlayerObjects, false);
    public void HidePlayerObjects(float delay) => Invoke(nameof(HidePlayerObjects), delay);
    public void HidePlayerCameras() => PlayerRig.SetAllActive(currentPlayerCameras, false);
    public void HidePlayerCameras(float t) => Invoke(nameof(HidePlayerCameras), t);

    public void ShowPlayerObjects()
    {
        // A hide still pending from a short flight must not undo this show.
        CancelInvoke(nameof(HidePlayerObjects));
        PlayerRig.SetAllActive(currentPlayerObjects, true);
    }

    public void ShowPlayerCameras()
    {
        CancelInvoke(nameof(HidePlayerCameras));
        PlayerRig.SetAllActive(currentPlayerCameras, true);
    }

    public void HideGameplay()
    {
        // The bullet camera hides the play screen, shows it again and the completion hides it once more: the count is told once.
        if (currentActiveLevel != null && !enemyCountLogged) Platform.Diagnostics.Debug.Log($"Enemies counted in this mission: {currentActiveLevel.countEnemy}");
        enemyCountLogged = true;
        screens.HideGameplay();
    }

    public void ShowGameplay() => screens.ShowGameplay();
}
