using Game.Combat.Debrief;
using Game.Combat.Kit;
using Game.Records;
using Game.Save;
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
    private readonly PlayTime playTime = new();
    private bool enemyCountLogged;
    private int earnedAtCompletion;

    /// <summary>How the mission stands.</summary>
    public MissionOutcome Outcome => ending.Outcome;

    /// <summary>Why the mission failed (or ran out of time); null while it is open or won.</summary>
    public MissionFailure? Failure => ending.Failure;

    /// <summary>The mission was completed by the skip reward.</summary>
    public bool Skipped => ending.Skipped;

    /// <summary>How the mission went, once it has ended; null before.</summary>
    public MissionResults? Results { get; private set; }

    /// <summary>The mission's bests after this run, once it has ended; null when it has none.</summary>
    public MissionRecord? Record { get; private set; }

    /// <summary>This completion was the first of the story's last mission (none in its records): the ending card shows before the usual cards.</summary>
    public bool StoryFinished { get; private set; }

    bool IMissionView.HasEnded => !ending.IsOpen;

    /// <summary>Completes the mission after <paramref name="time"/> seconds of game time; the countdown stops at once.</summary>
    public void LevelCompleted(float time)
    {
        if (!ending.IsOpen) return;
        timeCheck = false;
        playTime.Decide(Time.GameTime);
        Invoke(nameof(LevelCompleted), time);
    }

    /// <summary>Fails the mission after <paramref name="time"/> seconds of game time with no cause given.</summary>
    public void LevelFailed(float time) => LevelFailed(time, MissionFailure.Unstated);

    /// <summary>Fails the mission after <paramref name="time"/> seconds of game time, for <paramref name="cause"/>; the countdown stops at once.</summary>
    public void LevelFailed(float time, MissionFailure cause)
    {
        if (!ending.IsOpen) return;
        timeCheck = false;
        playTime.Decide(Time.GameTime);
        ending.Expect(cause, Time.GameTime + time);
        Invoke(nameof(LevelFailed), time);
    }

    /// <summary>Completes the mission now, unless it has already ended.</summary>
    public void LevelCompleted()
    {
        if (Ends(ending.Complete())) Complete();
    }

    /// <summary>The skip reward: completes the mission as if won, also one that has failed or run out of time.</summary>
    public void CompleteSkippedLevel()
    {
        if (Ends(ending.Skip())) Complete();
    }

    /// <summary>Fails the mission now for the cause of the failure that came due (the delayed call), unless it has already ended.</summary>
    public void LevelFailed() => LevelFailed(ending.TakeDue());

    /// <summary>Fails the mission now, for <paramref name="cause"/>, unless it has already ended.</summary>
    public void LevelFailed(MissionFailure cause)
    {
        if (!Ends(ending.Fail(cause))) return;
        timeCheck = false;
        isGameRunning = false;
        TakeResults(completed: false);
        Debug.Log("Mission failed: " + cause.Text);
        Screens.ShowFailed(MissionEnding.FailureOffersSkip(MissionSelectors.FromStore()));
        Time.TimeScale = EndScreenTimeScale;
        Failed?.Invoke(cause);
    }

    /// <summary>
    /// The run's figures from the scene's shots and the play time, counted into the mission's
    /// records when it was won (a skip plays nothing, so it counts nothing).
    /// </summary>
    private void TakeResults(bool completed)
    {
        playTime.Decide(Time.GameTime);
        Results = MissionResults.From(FindObjectOfType<ShotLog>()?.Tally, playTime.Seconds(Time.GameTime), playTime.LimitSeconds,
            completed && !ending.Skipped);
        var records = MissionRecords.Current;
        var saved = MissionSelectors.FromStore();
        var key = MissionKey.Of(saved);
        if (completed) StoryFinished = MissionEnding.FinishesTheStory(saved, completedBefore: records.Of(key) is not null);
        Record = completed && !ending.Skipped ? records.Count(key, Results) : records.Of(key);
    }

    /// <summary>True when <paramref name="step"/> ends the mission; an ignored request is logged with its reason.</summary>
    private static bool Ends(EndingStep step)
    {
        if (step.Note is not null) Debug.Log(step.Note);
        return step.EndsMission;
    }

    private void Complete()
    {
        HideGameplay();
        timeCheck = false;
        isGameRunning = false;
        TakeResults(completed: true);
        var saved = MissionSelectors.FromStore();
        var completion = MissionEnding.Completing(saved, PlayerPrefsManager.GetLevelsOfStory_Two(), levelCash, cashForCurrentLevel, survivalCounter);
        if (completion.StoryOneUnlocked is { } storyOne) PlayerPrefsManager.SetLevelsOfStory_One(storyOne);
        if (completion.StoryTwoUnlocked is { } storyTwo) PlayerPrefsManager.SetLevelsOfStory_Two(storyTwo);
        if (saved.IsLongShot) LongShots.Won(LongShots.Current());
        PayReward(completion.Earned);
        PlayOnce(winEffect);
        Time.TimeScale = EndScreenTimeScale;
        Completed?.Invoke(ending.Skipped);
    }

    /// <summary>The amount shown is the amount credited, once; with no next mission the kills become the reward.</summary>
    private void PayReward(EarnedCash earned)
    {
        if (earned.HideNextButton) survivalCounter = earned.Amount;
        earnedAtCompletion = earned.Amount;
        PlayerPrefsManager.SetCash(earned.Amount);
        // A skipped mission pays its reward once: there is nothing won to double.
        if (ending.Skipped) Hide(doubleRewardBtn);
        Screens.ShowCompleted(earned);
    }

    public void HideGameplay()
    {
        // The bullet camera hides the play screen, shows it again and the completion hides it once
        // more: the count is told the first time only.
        if (currentActiveLevel != null && !enemyCountLogged) Debug.Log($"Enemies counted in this mission: {currentActiveLevel.countEnemy}");
        enemyCountLogged = true;
        Screens.HideGameplay();
    }

    public void ShowGameplay() => Screens.ShowGameplay();

    /// <summary>The mission's reward plus the extra gathered in it.</summary>
    public int GetTotalCash() => levelCash + cashForCurrentLevel;

    public void CalculateCashForLevel(int c) => cashForCurrentLevel += c;

    /// <summary>Credits <paramref name="s"/> to the saved cash.</summary>
    public void SaveScore(int s) => PlayerPrefsManager.SetCash(s);
}
