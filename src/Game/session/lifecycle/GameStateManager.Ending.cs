using Game.Combat.Debrief;
using Game.Combat.Kit;
using Game.Session.Causes;
using Game.Session.Loading;
using Platform.Diagnostics;
using Platform.Timing;

namespace Game.Session.Lifecycle;

// Completion and failure, as MissionEnding decides them: a mission ends once, and the skip
// reward is the one way back from a failure. Each end keeps its cause and the mission's results.
public sealed partial class GameStateManager
{
    private readonly MissionEnding ending = new();

    public MissionOutcome Outcome => ending.Outcome;
    /// <summary>Why the mission failed (or ran out of time); null while it is open or won.</summary>
    public MissionFailure? Failure => ending.Failure;
    /// <summary>The mission was completed by the skip reward.</summary>
    public bool Skipped => ending.Skipped;
    /// <summary>How the mission went and its bests, once it has ended.</summary>
    public MissionTally Tally { get; } = new();
    /// <summary>The cash the completion screen shows, once the mission is completed.</summary>
    public int EarnedAtCompletion { get; private set; }
    bool IMissionView.HasEnded => !ending.IsOpen;

    /// <summary>Completes the mission after <paramref name="time"/> seconds of game time; the countdown stops at once.</summary>
    public void LevelCompleted(float time)
    {
        if (Decide()) Invoke(nameof(LevelCompleted), time);
    }

    public void LevelFailed(float time) => LevelFailed(time, MissionFailure.Unstated);

    /// <summary>Fails the mission after <paramref name="time"/> seconds of game time, for <paramref name="cause"/>; the countdown stops at once.</summary>
    public void LevelFailed(float time, MissionFailure cause)
    {
        if (!Decide()) return;
        ending.Expect(cause, Time.GameTime + time);
        Invoke(nameof(LevelFailed), time);
    }

    public void LevelCompleted()
    {
        if (ending.Complete().Taken()) Complete();
    }

    /// <summary>The skip reward: completes the mission as if won, also one that has failed or run out of time.</summary>
    public void CompleteSkippedLevel()
    {
        if (ending.Skip().Taken()) Complete();
    }

    /// <summary>The double reward, granted once and only after a completion.</summary>
    public bool TryDoubleReward() => ending.TryDoubleReward();

    /// <summary>Fails the mission for the cause of the failure that came due (the delayed call).</summary>
    public void LevelFailed() => LevelFailed(ending.TakeDue());

    public void LevelFailed(MissionFailure cause)
    {
        if (!ending.Fail(cause).Taken()) return;
        isGameRunning = false;
        EndFailed(cause, EndScreenTimeScale, () => screens.ShowFailed(MissionEnding.FailureOffersSkip(MissionSelectors.FromStore())));
    }

    /// <summary>Time is up: the failure screen with "Time Over.", at normal speed; a mission lost on time is lost like any other.</summary>
    public void TimeFailed()
    {
        if (ending.TimeOver().Taken()) EndFailed(ending.Failure!, 1, screens.ShowTimeOver);
    }

    private void EndFailed(MissionFailure cause, float timeScale, Action showScreen)
    {
        Time.TimeScale = timeScale;
        timeCheck = false;
        TakeResults(completed: false);
        Debug.Log("Mission failed: " + cause.Text);
        showScreen();
        Failed?.Invoke(cause);
    }

    /// <summary>The mission is decided now (the countdown stops); false once it has ended.</summary>
    private bool Decide()
    {
        if (!ending.IsOpen) return false;
        timeCheck = false;
        Tally.Decide(Time.GameTime);
        return true;
    }

    private void TakeResults(bool completed) => Tally.Take(FindObjectOfType<ShotLog>()?.Tally, Time.GameTime, completed, ending.Skipped);

    private void Complete()
    {
        HideGameplay();
        timeCheck = isGameRunning = false;
        TakeResults(completed: true);
        var earned = MissionPayout.Settle(levelCash, cashForCurrentLevel, survivalCounter);
        // With no next mission the kills become the reward.
        if (earned.HideNextButton) survivalCounter = earned.Amount;
        EarnedAtCompletion = earned.Amount;
        screens.ShowCompleted(earned, ending.Skipped);
        clips.PlayOnce(clips.winEffect);
        Time.TimeScale = EndScreenTimeScale;
        Completed?.Invoke(ending.Skipped);
    }

    /// <summary>The mission's reward plus the extra gathered in it.</summary>
    public int GetTotalCash() => levelCash + cashForCurrentLevel;
    public void CalculateCashForLevel(int c) => cashForCurrentLevel += c;
    /// <summary>Credits <paramref name="s"/> to the saved cash.</summary>
    public void SaveScore(int s) => Game.Save.PlayerPrefsManager.SetCash(s);
}
