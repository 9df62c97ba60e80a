using Platform.Core;
using Platform.Diagnostics;

namespace Game.Services;

/// <summary>
/// The one object through which the game asks for advertisements: a banner during play,
/// interstitials between scenes and rewarded videos whose reward the asking screen registers in
/// <see cref="rewardedSuccess"/>. One per run, kept across scene loads; callers reach it through
/// <see cref="instance"/> and skip the call when it is null.
/// This machine has no ad network yet: the banner is modelled (requested, shown, hidden), and
/// until the test-ad stand-ins of the two networks are connected neither network has an
/// interstitial or video ready, which is how the game behaves on a device with no fill.
/// </summary>
public sealed class AdsManager : Component
{
    public static AdsManager? instance;

    /// <summary>Pending reward handlers, in the order registered; all run once at the next earned reward.</summary>
    public List<Action> rewardedSuccess = new();

    private RewardedVideoType _rewardedVideoType;
    public AdMode adMode;
    public bool testMode;
    public string admobAndroidBanner = "";
    public string admobAndroidInterstitial = "";
    public string admobAndroidRewarded = "";
    public string admobIosBanner = "";
    public string admobIosInterstitial = "";
    public string admobIosRewarded = "";

    /// <summary>Raised when either network reports an earned reward; the scene may attach further listeners.</summary>
    public Action? OnUserEarnedRewardEvent;

    public string videoNetAndroidID = "";
    public string videoNetIosID = "";
    public string gameId = "";

    private bool bannerLoaded;
    private bool bannerShown;

    public string myInterstitialPlacementId => "video";
    public string myPlacementId => "rewardedVideo";

    public RewardedVideoType rewardedVideoType
    {
        get => _rewardedVideoType;
        set => _rewardedVideoType = value;
    }

    /// <summary>True while a banner is loaded and shown.</summary>
    public bool IsBannerShown => bannerLoaded && bannerShown;

    protected override void Awake()
    {
        if (instance == null) instance = this;
        else Destroy(GameObject);
        testMode = adMode == AdMode.TestMode;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnEnable() => OnUserEarnedRewardEvent += OnUserEarnedReward;

    protected override void OnDisable() => OnUserEarnedRewardEvent -= OnUserEarnedReward;

    protected override void Start()
    {
        InitAdmobAds();
        InitVideoNetAds();
    }

    public void InitAdmobAds() => Debug.Log("Ads: no ad network is connected; banners only.");

    public void InitVideoNetAds() => gameId = videoNetAndroidID;

    // ---- banner

    public void RequestBannerAd()
    {
        DestroyBannerAd();
        bannerLoaded = true;
    }

    public void ShowAdmobBannerAd()
    {
        if (bannerLoaded) bannerShown = true;
    }

    public void ShowadmobBanner() => ShowAdmobBannerAd();

    public void HideAdmobBannerAd()
    {
        if (bannerLoaded) bannerShown = false;
    }

    public void DestroyBannerAd()
    {
        bannerLoaded = false;
        bannerShown = false;
    }

    // ---- interstitials and rewarded videos: nothing is ready without a network

    public bool IsAdmobInterstitialAdAvailable() => false;
    public void ShowAdmobInterstitialAd() => Invoke(nameof(RequestAdmobInterstitialAd), 2f);
    public void ShowInterstitialAd() { }
    public void RequestAdmobInterstitialAd() { }
    public void DestroyInterstitialAd() { }
    public bool IsAdmobRewardedAdAvailable() => false;
    public void ShowAdmobRewardedAd() => RequestAdmobRewardedAd();
    public void RequestAdmobRewardedAd() { }
    public bool IsVideoNetInterstitialAdAvailable() => false;
    public void ShowVideoNetInterstitialAd() { }
    public bool IsVideoNetRewardedAdAvailable() => false;
    public void ShowVideoNetRewardedVideo() { }
    public void RequestAndLoadRewardedInterstitialAd() { }
    public void ShowRewardedInterstitialAd() { }

    // ---- the second network's listener calls

    public void OnVideoNetAdsReady(string placementId) { }
    public void OnVideoNetAdsDidStart(string placementId) { }
    public void OnVideoNetAdsDidError(string message) { }

    public void OnVideoNetAdsDidFinish(string placementId, VideoNetShowResult showResult)
    {
        if (showResult != VideoNetShowResult.Finished) return;
        Debug.Log("ssss");
        if (rewardedVideoType != RewardedVideoType.None) OnUserEarnedRewardEvent?.Invoke();
    }

    /// <summary>
    /// Runs every pending handler once, then forgets them. It runs a copy, so handlers that remove
    /// themselves change nothing; a handler whose screen is gone is skipped, and one that throws is
    /// logged while the others still run.
    /// </summary>
    public void OnUserEarnedReward()
    {
        var handlers = rewardedSuccess.ToArray();
        rewardedSuccess.Clear();
        foreach (var handler in handlers)
        {
            if (handler.Target is EngineObject owner && !EngineObject.IsAlive(owner)) continue;
            try { handler(); }
            catch (Exception e) { Debug.LogError($"A reward handler failed: {e.Message}"); }
        }
    }
}
