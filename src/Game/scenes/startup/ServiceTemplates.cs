using Game.Services;
using Platform.Core;

namespace Game.Scenes.Startup;

/// <summary>
/// The templates of the long-lived service objects (the ad manager, the game-services object and
/// the two analytics objects), with their scene settings. Start-up copies them; so does the
/// development start that opens a mission at once, which skips start-up.
/// </summary>
public static class ServiceTemplates
{
    public static (GameObject Admob, GameObject PlayServices, GameObject Analytics) Build()
    {
        var admob = GameObject.CreateTemplate("AdsManager");
        admob.AddComponent<AdsManager>(a =>
        {
            a.adMode = AdMode.TestMode;
            a.admobAndroidBanner = "ca-app-pub-0000000000000000/1000000001";
            a.admobAndroidInterstitial = "ca-app-pub-0000000000000000/1000000002";
            a.admobAndroidRewarded = "ca-app-pub-0000000000000000/1000000003";
            a.admobIosBanner = "ca-app-pub-0000000000000000/2000000001";
            a.admobIosInterstitial = "ca-app-pub-0000000000000000/2000000002";
            a.admobIosRewarded = "ca-app-pub-0000000000000000/2000000003";
            a.videoNetAndroidID = "1000001";
            a.videoNetIosID = "1000002";
            a.testDeviceId = "9C1E4F0B27D3A8856E0F41B2C7D9A310";
            a.requestKeyword = "sniper";
        });
        var playServices = GameObject.CreateTemplate("PlayServices");
        playServices.AddComponent<PlayServices>();
        var analytics = GameObject.CreateTemplate("Analytics");
        analytics.AddComponent<AnalyticsEvents>();
        analytics.AddComponent<LevelAnalytics>();
        return (admob, playServices, analytics);
    }

    /// <summary>Copies of every service object, for a start that does not pass through start-up.</summary>
    public static void CreateServices()
    {
        var (admob, playServices, analytics) = Build();
        Component.Instantiate(admob);
        Component.Instantiate(playServices);
        Component.Instantiate(analytics);
    }
}
