using Platform.Timing;

namespace Game.Session.Lifecycle;

// The countdown and time over.
public sealed partial class GameStateManager
{
    /// <summary>One frame of the countdown, in scaled game time; nothing while the countdown may not run.</summary>
    public void TimeDown()
    {
        if (!timeCheck) return;
        var step = MissionCountdown.Advance(ref seconds, ref minutes, ref alarmCheck, Time.DeltaTime);
        if (step.ReadOut is not null && timeText != null) timeText.text = step.ReadOut;
        if (step.SoundAlarm) PlayOnce(alarm);
        if (step.TimeOver)
        {
            PlayOnce(loseEffect);
            TimeFailed();
        }
    }

    /// <summary>
    /// Time is up: the failure screen with "Time Over.", at normal speed, and a "level_fail" event
    /// whose cause says so (a mission lost on time is lost like any other). The mission counts as
    /// ended, so a pending completion or failure no longer changes anything.
    /// </summary>
    public void TimeFailed()
    {
        if (!ending.TimeOver().EndsMission) return;
        Time.TimeScale = 1;
        timeCheck = false;
        TakeResults(completed: false);
        Platform.Diagnostics.Debug.Log("Mission failed: " + ending.Failure!.Text);
        Screens.ShowTimeOver();
        Failed?.Invoke(ending.Failure!);
    }
}
