using System.Globalization;
using Game.Save;
using Game.Services;
using Platform.Core;
using Platform.Diagnostics;

namespace Game.Session.Lifecycle;

// The two rewarded-video offers of the end screens: double the mission's reward, skip the mission.
public sealed partial class GameStateManager
{
    /// <summary>
    /// The double-reward button: a rewarded video whose earned reward pays the mission's cash once
    /// more. With no video on either network the player is told so and nothing is registered.
    /// </summary>
    public void DoubleRewardVideo()
    {
        if (!EndScreenVideos.OfferDouble(DoubleTheReward))
            Inform("Video Failed to load", doubleReward);
    }

    /// <summary>The reward handler of <see cref="DoubleRewardVideo"/>.</summary>
    public void DoubleTheReward()
    {
        EndScreenVideos.Withdraw(DoubleTheReward);
        GoogleRewardDouble();
    }

    /// <summary>
    /// Pays the mission's base cash once more and shows what the mission has now paid in all (in an
    /// endless mode the kills' bonus and the base, then the base again). A mission is doubled at
    /// most once, and only after it was completed: a second video watched through (the button
    /// pressed twice before the first reward came) pays nothing more.
    /// </summary>
    public void GoogleRewardDouble()
    {
        if (!ending.TryDoubleReward())
        {
            Debug.Log("Double reward ignored: the mission is not completed, or its reward was doubled already.");
            return;
        }
        doubleRewardBtn?.SetActive(false);
        int baseCash = levelCash + cashForCurrentLevel;
        PlayerPrefsManager.SetCash(baseCash);
        if (currentEarnedCash != null)
            currentEarnedCash.text = "Cash earned : " + (earnedAtCompletion + baseCash).ToString(CultureInfo.InvariantCulture);
        Inform("Doubled the reward", doubleReward);
    }

    /// <summary>
    /// The skip button of the failure screen: offers a rewarded video, then skips the mission at
    /// once, whether or not a video is shown or watched to the end.
    /// </summary>
    public void SkipLevelWatchVideo()
    {
        if (!EndScreenVideos.OfferSkip(SkipTheLevel))
            Inform("Rewarded video can not loaded", skipLevel);
        SkipTheLevel();
    }

    /// <summary>The reward handler of <see cref="SkipLevelWatchVideo"/>; it also runs at once from there.</summary>
    public void SkipTheLevel()
    {
        EndScreenVideos.Withdraw(SkipTheLevel);
        GoogleRewardSkipLevel();
    }

    /// <summary>
    /// Completes the mission as skipped: paid, unlocked and reported as a win, once. The briefing,
    /// the skip dialog, the failure screen and the pause screen close at once, so the completion
    /// card, reading as skipped and with no double reward, is the one card left.
    /// </summary>
    public void GoogleRewardSkipLevel()
    {
        if (ending.Outcome == MissionOutcome.Completed) return;
        foreach (var screen in new[] { gameObjectiveScreen, skipLevel, levelFailScreen, gamePauseScreen }) Hide(screen);
        CompleteSkippedLevel();
    }

    /// <summary>For binding to a network's failure: the player is told that no video came.</summary>
    public void RewardedVideoFailed() => Inform("No video found! Try again later.", null);

    private void Inform(string message, GameObject? closesWith)
    {
        if (infoDialoge == null) return;
        if (closesWith != null) infoDialoge.ShowInformation(message, closesWith);
        else infoDialoge.ShowInformation(message);
    }
}
