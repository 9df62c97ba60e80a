using Game.Combat.Kit;
using Game.Mission.Loading;
using Game.Save;
using Game.Services;
using Platform.Diagnostics;
using Platform.Timing;

namespace Game.Mission.Session;

// Completion and failure, as MissionEnding decides them: a mission ends once, and the skip
// reward is the one way back from a failure.
public sealed partial class GameStateManager
{
    private readonly MissionEnding ending = new();
    private bool enemyCountLogged;

    /// <summary>How the mission stands.</summary>
    public MissionOutcome Outcome => ending.Outcome;

    bool IMissionView.HasEnded => !ending.IsOpen;

    /// <summary>Completes the mission after <paramref name="time"/> seconds of game time; the countdown stops at once.</summary>
    public void LevelCompleted(float time)
    {
        if (!ending.IsOpen) return;
        timeCheck = false;
        Invoke(nameof(LevelCompleted), time);
    }

    /// <summary>Fails the mission after <paramref name="time"/> seconds of game time; the countdown stops at once.</summary>
    public void LevelFailed(float time)
    {
        if (!ending.IsOpen) return;
        timeCheck = false;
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

    /// <summary>Fails the mission now, unless it has already ended.</summary>
    public void LevelFailed()
    {
        if (!Ends(ending.Fail())) return;
        timeCheck = false;
        isGameRunning = false;
        if (AdsManager.instance != null) AdsManager.instance.HideAdmobBannerAd();
        SendMissionEvent("level_fail", "Failed_Level_");
        Screens.ShowFailed(MissionEnding.FailureOffersSkip(MissionSelectors.FromStore()));
        SetScoreToLB();
        Time.TimeScale = EndScreenTimeScale;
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
        if (AdsManager.instance != null) AdsManager.instance.HideAdmobBannerAd();
        OfferRatingPrompt();
        var saved = MissionSelectors.FromStore();
        SendAnalyticsEvent("level_complete", saved.StoryOneMission);
        if (saved.Story == 1) SendMilestone("Complete_Level_", saved.StoryOneMission);
        var completion = MissionEnding.Completing(saved, PlayerPrefsManager.GetLevelsOfStory_Two(), levelCash, cashForCurrentLevel, survivalCounter);
        if (completion.StoryOneUnlocked is { } storyOne) PlayerPrefsManager.SetLevelsOfStory_One(storyOne);
        if (completion.StoryTwoUnlocked is { } storyTwo) PlayerPrefsManager.SetLevelsOfStory_Two(storyTwo);
        if (saved.IsLongShot) LongShots.Won(LongShots.Current());
        PayReward(completion.Earned);
        SetScoreToLB();
        UnlockAchivement();
        PlayOnce(winEffect);
        Time.TimeScale = EndScreenTimeScale;
    }

    /// <summary>The amount shown is the amount credited, once; with no next mission the kills become the reward.</summary>
    private void PayReward(EarnedCash earned)
    {
        if (earned.HideNextButton) survivalCounter = earned.Amount;
        PlayerPrefsManager.SetCash(earned.Amount);
        Screens.ShowCompleted(earned);
    }

    /// <summary>The rating prompt shows at the 2nd, 4th, 6th … completion of the process, until the player has rated.</summary>
    private void OfferRatingPrompt()
    {
        if (PlayerPrefsManager.GetRateGame() != 3 && rateScreenCounter % 2 == 0) Screens.ShowRatePrompt();
        rateScreenCounter++;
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
