using Game.Services.Networks;
using Platform.Core;
using Platform.Diagnostics;

namespace Game.Services;

/// <summary>
/// The one object through which the game asks for advertisements: a banner during play,
/// interstitials between scenes and rewarded videos whose reward the asking screen registers in
/// <see cref="rewardedSuccess"/>. It drives two networks side by side, the first with a banner, an
/// interstitial, a rewarded ad and a rewarded interstitial, the second with the placements
/// "video" and "rewardedVideo". One per run, kept across scene loads; callers reach it through
/// <see cref="instance"/> and skip the call when it is null.
/// </summary>
public sealed class AdsManager : Component, IVideoNetListener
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
    public BannerView? bannerView;
    public InterstitialAd? interstitialAd;
    public RewardedAd? rewardedAd;
    public RewardedInterstitialAd? rewardedInterstitialAd;

    /// <summary>Raised when either network reports an earned reward; the scene may attach further listeners.</summary>
    public Action? OnUserEarnedRewardEvent;

    public string videoNetAndroidID = "";
    public string videoNetIosID = "";
    public string gameId = "";

    /// <summary>The test device that gets test ads beside the emulator: 32 hexadecimal digits.</summary>
    public string testDeviceId = "";

    /// <summary>The one keyword of every ad request.</summary>
    public string requestKeyword = "";

    /// <summary>The rewarded interstitial's ad unit, the same in both modes.</summary>
    public string rewardedInterstitialUnitId = TestAdUnitIds.RewardedInterstitial;

    public string myInterstitialPlacementId => VideoNet.InterstitialPlacement;
    public string myPlacementId => VideoNet.RewardedPlacement;

    public RewardedVideoType rewardedVideoType
    {
        get => _rewardedVideoType;
        set => _rewardedVideoType = value;
    }

    /// <summary>True while there is a banner the manager shows (it is drawn once it has loaded).</summary>
    public bool IsBannerShown => bannerView is { IsHidden: false, IsDestroyed: false };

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

    protected override void OnDestroy() => VideoNet.RemoveListener(this);

    // ---- set-up

    public void InitAdmobAds()
    {
        MobileAds.SetiOSAppPauseOnBackground(true);
        MobileAds.SetRequestConfiguration(new RequestConfiguration(TagForChildDirectedTreatment.Unspecified,
            [AdRequest.TestDeviceSimulator, testDeviceId]));
        MobileAds.Initialize(() => MobileAdsEventExecutor.ExecuteInUpdate(OnAdmobReady));
    }

    /// <summary>
    /// The first network's initialisation, on the main thread. A manager that is gone by then (a
    /// second copy, or a run that ended) requests nothing.
    /// </summary>
    private void OnAdmobReady()
    {
        if (!IsAlive(this) || instance != this) return;
        RequestAdmobInterstitialAd();
        RequestAdmobRewardedAd();
    }

    public void InitVideoNetAds()
    {
        gameId = videoNetAndroidID;
        if (!VideoNet.isSupported || VideoNet.isInitialized) return;
        VideoNet.AddListener(this);
        VideoNet.Initialize(gameId, testMode);
    }

    private AdRequest NewRequest() => new([requestKeyword]);

    private string UnitId(string testId, string liveId) => testMode ? testId : liveId;

    // ---- banner

    public void RequestBannerAd()
    {
        var id = UnitId(TestAdUnitIds.Banner, admobAndroidBanner);
        bannerView?.Destroy();
        bannerView = new BannerView(id, AdSize.Banner, AdPosition.Top);
        bannerView.LoadAd(NewRequest());
    }

    public void ShowAdmobBannerAd() => bannerView?.Show();

    public void ShowadmobBanner() => ShowAdmobBannerAd();

    public void HideAdmobBannerAd() => bannerView?.Hide();

    public void DestroyBannerAd()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    // ---- interstitial

    public bool IsAdmobInterstitialAdAvailable() => interstitialAd != null && interstitialAd.IsLoaded();

    /// <summary>Shows the interstitial (nothing when none is loaded) and replaces it 2 seconds of game time later.</summary>
    public void ShowAdmobInterstitialAd()
    {
        interstitialAd?.Show();
        Invoke(nameof(RequestAdmobInterstitialAd), 2f);
    }

    public void ShowInterstitialAd()
    {
        if (interstitialAd != null && interstitialAd.IsLoaded()) interstitialAd.Show();
    }

    public void RequestAdmobInterstitialAd()
    {
        var id = UnitId(TestAdUnitIds.Interstitial, admobAndroidInterstitial);
        interstitialAd?.Destroy();
        interstitialAd = new InterstitialAd(id);
        interstitialAd.LoadAd(NewRequest());
    }

    public void DestroyInterstitialAd()
    {
        interstitialAd?.Destroy();
        interstitialAd = null;
    }

    // ---- rewarded ad of the first network

    /// <summary>A rewarded ad exists, whether or not it has loaded.</summary>
    public bool IsAdmobRewardedAdAvailable() => rewardedAd != null;

    /// <summary>Shows the rewarded ad (nothing when it has not loaded) and at once requests the next one.</summary>
    public void ShowAdmobRewardedAd()
    {
        rewardedAd?.Show();
        RequestAdmobRewardedAd();
    }

    /// <summary>A new rewarded ad; the one it replaces keeps its own handler, so a reward from it still arrives.</summary>
    public void RequestAdmobRewardedAd()
    {
        var id = UnitId(TestAdUnitIds.Rewarded, admobAndroidRewarded);
        rewardedAd = new RewardedAd(id);
        rewardedAd.OnUserEarnedReward += _ => MobileAdsEventExecutor.ExecuteInUpdate(() => OnUserEarnedRewardEvent?.Invoke());
        rewardedAd.LoadAd(NewRequest());
    }

    // ---- rewarded interstitial: grants nothing

    public void RequestAndLoadRewardedInterstitialAd() =>
        RewardedInterstitialAd.Load(rewardedInterstitialUnitId, NewRequest(), (ad, error) => MobileAdsEventExecutor.ExecuteInUpdate(() =>
        {
            if (ad == null) return;
            rewardedInterstitialAd = ad;
            ad.OnAdFullScreenContentOpened += () => MobileAdsEventExecutor.ExecuteInUpdate(() => { });
            ad.OnAdFullScreenContentClosed += () => MobileAdsEventExecutor.ExecuteInUpdate(() => rewardedInterstitialAd = null);
            ad.OnAdFullScreenContentFailed += () => MobileAdsEventExecutor.ExecuteInUpdate(() => rewardedInterstitialAd = null);
        }));

    public void ShowRewardedInterstitialAd() =>
        rewardedInterstitialAd?.Show(_ => MobileAdsEventExecutor.ExecuteInUpdate(() => { }));

    // ---- the second network

    public bool IsVideoNetInterstitialAdAvailable() => VideoNet.IsReady(myInterstitialPlacementId);

    public void ShowVideoNetInterstitialAd()
    {
        if (VideoNet.IsReady(myInterstitialPlacementId)) VideoNet.Show(myInterstitialPlacementId);
    }

    public bool IsVideoNetRewardedAdAvailable() => VideoNet.IsReady(myPlacementId);

    public void ShowVideoNetRewardedVideo()
    {
        if (VideoNet.IsReady(myPlacementId)) VideoNet.Show(myPlacementId);
    }

    public void OnVideoNetAdsReady(string placementId) { }
    public void OnVideoNetAdsDidStart(string placementId) { }
    public void OnVideoNetAdsDidError(string message) { }

    /// <summary>A finished video pays the pending handlers, unless it was shown for no reason (an interstitial).</summary>
    public void OnVideoNetAdsDidFinish(string placementId, VideoNetShowResult showResult)
    {
        if (showResult != VideoNetShowResult.Finished) return;
        if (rewardedVideoType != RewardedVideoType.None) OnUserEarnedRewardEvent?.Invoke();
    }

    // ---- rewards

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
            if (handler.Target is EngineObject owner && !IsAlive(owner)) continue;
            try { handler(); }
            catch (Exception e) { Debug.LogError($"A reward handler failed: {e}"); }
        }
    }

    /// <summary>Removes every pending handler of <paramref name="owner"/>: a screen calls it as it is destroyed.</summary>
    public static void ForgetHandlersOf(object owner) => instance?.rewardedSuccess.RemoveAll(h => h.Target == owner);
}
