namespace Game.Services;

/// <summary>
/// How every screen offers a rewarded video: the first network's when it has a rewarded ad (even
/// one still loading, whose show then shows nothing), else the second network's with the screen's
/// reason, else nothing. The handler is registered only when a video is asked for.
/// </summary>
public static class RewardedVideoOffer
{
    /// <summary>
    /// Registers <paramref name="handler"/> and shows a video; false when neither network has one
    /// (or there is no ad manager, which then counts as no video rather than a dead button).
    /// </summary>
    public static bool Show(Action handler, RewardedVideoType reason)
    {
        var ads = AdsManager.instance;
        if (ads == null) return false;
        if (ads.IsAdmobRewardedAdAvailable())
        {
            ads.rewardedSuccess.Add(handler);
            ads.ShowAdmobRewardedAd();
            return true;
        }
        if (!ads.IsVideoNetRewardedAdAvailable()) return false;
        ads.rewardedVideoType = reason;
        ads.rewardedSuccess.Add(handler);
        ads.ShowVideoNetRewardedVideo();
        return true;
    }

    /// <summary>Removes the last registration of <paramref name="handler"/>, if any: a handler's first step when it runs.</summary>
    public static void Deregister(Action handler)
    {
        var pending = AdsManager.instance?.rewardedSuccess;
        if (pending == null) return;
        int last = pending.LastIndexOf(handler);
        if (last >= 0) pending.RemoveAt(last);
    }
}
