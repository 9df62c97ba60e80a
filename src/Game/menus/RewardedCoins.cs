using Game.Services;

namespace Game.Menus;

/// <summary>
/// The menus' offer of cash for a rewarded video: the first network's ad if it holds one, else
/// the second network's video if one is ready (with the screen's reason), else the screen's
/// "no video" handler. The screen's handler pays when the ad manager reports the reward earned.
/// </summary>
public static class RewardedCoins
{
    public const string ReceivedMessage = "You received 100 coins";
    public const string NoVideoMessage = "No video found! Try again later.";

    public static void Offer(RewardedVideoType reason, Action onEarned, Action noVideo)
    {
        var ads = AdsManager.instance;
        if (ads != null && ads.IsAdmobRewardedAdAvailable())
        {
            ads.rewardedSuccess.Add(onEarned);
            ads.ShowAdmobRewardedAd();
        }
        else if (ads != null && ads.IsVideoNetRewardedAdAvailable())
        {
            ads.rewardedVideoType = reason;
            ads.rewardedSuccess.Add(onEarned);
            ads.ShowVideoNetRewardedVideo();
        }
        else noVideo();
    }
}
