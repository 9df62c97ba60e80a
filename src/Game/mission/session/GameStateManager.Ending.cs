using System.Globalization;
using Game.Mission.Data;
using Game.Mission.Loading;
using Game.Save;
using Game.Services;
using Platform.Diagnostics;
using Platform.Timing;

namespace Game.Mission.Session;

// Completion and failure. A mission ends once: the first end decides, later requests are ignored
// (no second credit or event, and no failure that turns into a paid completion after time over).
// The one way back is CompleteSkippedLevel, the skip reward, which completes a failed mission.
public sealed partial class GameStateManager
{
    private MissionOutcome outcome = MissionOutcome.Playing;
    private bool enemyCountLogged;

    /// <summary>How the mission stands.</summary>
    public MissionOutcome Outcome => outcome;

    /// <summary>Completes the mission after <paramref name="time"/> seconds of game time; the countdown stops at once.</summary>
    public void LevelCompleted(float time)
    {
        if (outcome != MissionOutcome.Playing) return;
        timeCheck = false;
        Invoke(nameof(LevelCompleted), time);
    }

    /// <summary>Fails the mission after <paramref name="time"/> seconds of game time; the countdown stops at once.</summary>
    public void LevelFailed(float time)
    {
        if (outcome != MissionOutcome.Playing) return;
        timeCheck = false;
        Invoke(nameof(LevelFailed), time);
    }

    /// <summary>Completes the mission now, unless it has already ended.</summary>
    public void LevelCompleted()
    {
        if (outcome != MissionOutcome.Playing)
        {
            Debug.Log($"Completion ignored: the mission has already ended ({outcome}).");
            return;
        }
        Complete();
    }

    /// <summary>The skip reward: completes the mission as if won, also one that has failed or run out of time.</summary>
    public void CompleteSkippedLevel()
    {
        if (outcome == MissionOutcome.Completed)
        {
            Debug.Log("Skip ignored: the mission is already completed.");
            return;
        }
        Complete();
    }

    /// <summary>Fails the mission now, unless it has already ended.</summary>
    public void LevelFailed()
    {
        if (outcome != MissionOutcome.Playing)
        {
            Debug.Log($"Failure ignored: the mission has already ended ({outcome}).");
            return;
        }
        outcome = MissionOutcome.Failed;
        timeCheck = false;
        isGameRunning = false;
        if (AdsManager.instance != null) AdsManager.instance.HideAdmobBannerAd();
        SendMissionEvent("level_fail", "Failed_Level_");
        Show(levelFailScreen);
        SetScoreToLB();
        if (MissionSelectors.FromStore().IsEndlessMode) Hide(skipfailedButton);
        Time.TimeScale = EndScreenTimeScale;
        Hide(timesUpText?.GameObject);
    }

    private void Complete()
    {
        outcome = MissionOutcome.Completed;
        HideGameplay();
        timeCheck = false;
        isGameRunning = false;
        if (AdsManager.instance != null) AdsManager.instance.HideAdmobBannerAd();
        OfferRatingPrompt();
        var saved = MissionSelectors.FromStore();
        SendAnalyticsEvent("level_complete", saved.StoryOneMission);
        if (saved.Story == 1)
        {
            SendMilestone("Complete_Level_", saved.StoryOneMission);
            PlayerPrefsManager.SetLevelsOfStory_One(StoryUnlock.AfterCompleting(saved.StoryOneMission, saved.StoryOneUnlocked));
        }
        if (saved.Map == 2 && saved.StoryTwoMission == PlayerPrefsManager.GetLevelsOfStory_Two())
            PlayerPrefsManager.SetLevelsOfStory_Two(PlayerPrefsManager.GetLevelsOfStory_Two() + 1);
        PayReward(saved);
        Show(levelCompletedScreen);
        SetScoreToLB();
        UnlockAchivement();
        PlayOnce(winEffect);
        Time.TimeScale = EndScreenTimeScale;
    }

    /// <summary>The amount shown is the amount credited, once.</summary>
    private void PayReward(MissionSelectors saved)
    {
        bool endsTheTrack = saved.IsEndlessMode || saved.StoryOneMission == GameDataEntries.StoryMissionCount;
        var earned = MissionReward.Compute(levelCash, cashForCurrentLevel, survivalCounter, endsTheTrack);
        if (earned.HideNextButton)
        {
            Hide(nextButton);
            survivalCounter = earned.Amount;
        }
        if (currentEarnedCash != null) currentEarnedCash.text = earned.Amount.ToString(CultureInfo.InvariantCulture);
        PlayerPrefsManager.SetCash(earned.Amount);
    }

    /// <summary>The rating prompt shows at the 2nd, 4th, 6th … completion of the process, until the player has rated.</summary>
    private void OfferRatingPrompt()
    {
        if (PlayerPrefsManager.GetRateGame() != 3 && rateScreenCounter % 2 == 0) Show(gameRateScreen);
        rateScreenCounter++;
    }

    public void HideGameplay()
    {
        // The bullet camera hides the play screen, shows it again and the completion hides it once
        // more: the count is told the first time only.
        if (currentActiveLevel != null && !enemyCountLogged) Debug.Log($"Enemies counted in this mission: {currentActiveLevel.countEnemy}");
        enemyCountLogged = true;
        Hide(gameplayScreen);
    }

    public void ShowGameplay() => Show(gameplayScreen);

    /// <summary>The mission's reward plus the extra gathered in it.</summary>
    public int GetTotalCash() => levelCash + cashForCurrentLevel;

    public void CalculateCashForLevel(int c) => cashForCurrentLevel += c;

    /// <summary>Credits <paramref name="s"/> to the saved cash.</summary>
    public void SaveScore(int s) => PlayerPrefsManager.SetCash(s);
}
