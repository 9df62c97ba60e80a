using Platform.Core;

namespace Game.Services;

/// <summary>
/// One interstitial per way out of a mission, the two networks taking turns in being preferred
/// over the whole process; the turn passes even when neither has one ready.
/// </summary>
[ProcessStatic]
public static class InterstitialPacing
{
    /// <summary>Which network the next interstitial prefers: 0 the second network, 1 the first.</summary>
    public static int adsCounter;

    /// <summary>Unused: nothing reads or writes it.</summary>
    public static int adsCounterPause;

    /// <summary>One interstitial, the preferred network first; the preference passes to the other network.</summary>
    public static void DisplayAds()
    {
        var ads = AdsManager.instance;
        if (ads == null) return;
        switch (adsCounter)
        {
            case 0:
                adsCounter = 1;
                if (!TryVideoNet(ads)) TryAdmob(ads);
                break;
            case 1:
                adsCounter = 0;
                if (!TryAdmob(ads)) TryVideoNet(ads);
                break;
        }
    }

    private static bool TryAdmob(AdsManager ads)
    {
        if (!ads.IsAdmobInterstitialAdAvailable()) return false;
        ads.ShowAdmobInterstitialAd();
        return true;
    }

    /// <summary>The reason is cleared first, so watching this interstitial grants no pending reward.</summary>
    private static bool TryVideoNet(AdsManager ads)
    {
        if (!ads.IsVideoNetInterstitialAdAvailable()) return false;
        ads.rewardedVideoType = RewardedVideoType.None;
        ads.ShowVideoNetInterstitialAd();
        return true;
    }
}
