using System.Globalization;
using Game.Save;
using Game.Session.Lifecycle;
using Platform.Core;
using Platform.Diagnostics;

namespace Game.Services;

/// <summary>
/// The end screens' two rewarded videos, on the mission controller's object: double a completed
/// mission's reward, or skip a failed mission. With no video on either network the player is told
/// so. The reward handlers go with the scene: a reward reported after it finds none of them.
/// </summary>
public sealed class EndScreenOffers : Component
{
    private GameStateManager? session;

    protected override void Awake() => session = GetComponent<GameStateManager>();

    protected override void OnDestroy() => AdsManager.ForgetHandlersOf(this);

    /// <summary>The double-reward button: a video whose earned reward pays the mission's cash once more.</summary>
    public void DoubleRewardVideo()
    {
        if (!RewardedVideoOffer.Show(DoubleTheReward, RewardedVideoType.ForCashDoubleReward))
            session?.screens.Inform("Video Failed to load", session.screens.doubleReward);
    }

    /// <summary>The reward handler of <see cref="DoubleRewardVideo"/>.</summary>
    public void DoubleTheReward()
    {
        RewardedVideoOffer.Deregister(DoubleTheReward);
        GoogleRewardDouble();
    }

    /// <summary>
    /// Pays the mission's base cash once more and shows what it has now paid in all (in an endless
    /// mode the kills' bonus and the base, then the base again). Only once, and only after a
    /// completion: a second video watched through pays nothing more.
    /// </summary>
    public void GoogleRewardDouble()
    {
        if (session == null) return;
        if (!session.TryDoubleReward())
        {
            Debug.Log("Double reward ignored: the mission is not completed, or its reward was doubled already.");
            return;
        }
        var screens = session.screens;
        screens.doubleRewardBtn?.SetActive(false);
        PlayerPrefsManager.SetCash(session.GetTotalCash());
        if (screens.currentEarnedCash != null)
            screens.currentEarnedCash.text = "Cash earned : " + (session.EarnedAtCompletion + session.GetTotalCash()).ToString(CultureInfo.InvariantCulture);
        screens.Inform("Doubled the reward", screens.doubleReward);
    }

    /// <summary>The failure screen's skip button: offers a video, then skips the mission at once, watched or not.</summary>
    public void SkipLevelWatchVideo()
    {
        if (!RewardedVideoOffer.Show(SkipTheLevel, RewardedVideoType.FOrSkipLevel))
            session?.screens.Inform("Rewarded video can not loaded", session.screens.skipLevel);
        SkipTheLevel();
    }

    /// <summary>The reward handler of <see cref="SkipLevelWatchVideo"/>; it also runs at once from there.</summary>
    public void SkipTheLevel()
    {
        RewardedVideoOffer.Deregister(SkipTheLevel);
        GoogleRewardSkipLevel();
    }

    /// <summary>
    /// Completes the mission as skipped: paid, unlocked and reported as a win, once. The briefing,
    /// the skip dialog, the failure screen and the pause screen close at once, so the completion
    /// card, reading as skipped and with no double reward, is the one card left.
    /// </summary>
    public void GoogleRewardSkipLevel()
    {
        if (session == null || session.Outcome == MissionOutcome.Completed) return;
        session.screens.CloseForSkip();
        session.CompleteSkippedLevel();
    }

    /// <summary>For binding to a network's failure: the player is told that no video came.</summary>
    public void RewardedVideoFailed() => session?.screens.Inform("No video found! Try again later.", null);
}
