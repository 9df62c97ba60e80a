using Game.Save;
using Game.Session.Causes;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Platform.Core;

namespace Game.Services;

/// <summary>
/// Follows the mission on the controller's object and acts on its own: the banner shows during
/// play and hides on pause and at the end, the end is reported (analytics, leaderboard,
/// achievements), the rating prompt is offered after completions and a way out shows an
/// interstitial. The mission never calls any of these itself.
/// </summary>
public sealed class MissionServices : Component
{
    /// <summary>The rating prompt, offered at the 2nd, 4th, 6th … completion of the process until the player has rated.</summary>
    public GameObject? ratePrompt;

    /// <summary>Completions counted for the rating prompt over the whole process; the prompt shows at even counts.</summary>
    public static int rateScreenCounter = 1;

    private IMissionLifecycle? mission;

    protected override void OnEnable()
    {
        mission = GetComponent<IMissionLifecycle>();
        if (mission == null) return;
        mission.Started += ShowBanner;
        mission.Resumed += ShowBanner;
        mission.Paused += HideBanner;
        mission.Completed += OnCompleted;
        mission.Failed += OnFailed;
        mission.Left += OnLeft;
    }

    protected override void OnDisable()
    {
        if (mission == null) return;
        mission.Started -= ShowBanner;
        mission.Resumed -= ShowBanner;
        mission.Paused -= HideBanner;
        mission.Completed -= OnCompleted;
        mission.Failed -= OnFailed;
        mission.Left -= OnLeft;
    }

    private void OnCompleted(bool skipped)
    {
        HideBanner();
        OfferRatingPrompt();
        var saved = MissionSelectors.FromStore();
        MissionReports.Completed(saved.StoryOneMission, saved.Story == 1);
        MissionReports.SetScoreToLB();
        MissionReports.UnlockAchivement();
    }

    private static void OnFailed(MissionFailure cause)
    {
        HideBanner();
        MissionReports.Failed(cause);
        // Time over reports no score: nothing was settled on the leaderboard's side.
        if (cause.Kind != FailureKind.TimeOver) MissionReports.SetScoreToLB();
    }

    private static void OnLeft(bool offersBreak)
    {
        if (offersBreak) InterstitialPacing.DisplayAds();
    }

    private void OfferRatingPrompt()
    {
        if (PlayerPrefsManager.GetRateGame() != 3 && rateScreenCounter % 2 == 0) ratePrompt?.SetActive(true);
        rateScreenCounter++;
    }

    private static void ShowBanner()
    {
        if (AdsManager.instance == null) return;
        AdsManager.instance.RequestBannerAd();
        AdsManager.instance.ShowAdmobBannerAd();
    }

    private static void HideBanner()
    {
        if (AdsManager.instance != null) AdsManager.instance.HideAdmobBannerAd();
    }
}
