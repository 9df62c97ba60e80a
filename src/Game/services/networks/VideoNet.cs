using Platform.Core;
using Platform.Diagnostics;

namespace Game.Services.Networks;

/// <summary>
/// The second test-ad network: full-screen videos in placements. Once initialised it loads each of
/// its placements by itself and loads a placement again as soon as it starts showing. A shown
/// video is a <see cref="TestAdScreen"/>; closing it reports "finished" when its countdown had run
/// out and "skipped" before; a show that fails to start reports an error and "failed". Unsupported
/// (the ad networks off), it never initialises and no placement is ever ready.
/// </summary>
[ProcessStatic]
public static class VideoNet
{
    public const string NetworkName = "Second test network";
    public const string InterstitialPlacement = "video";
    public const string RewardedPlacement = "rewardedVideo";

    private static IVideoNetListener[] listeners = [];
    private static Dictionary<string, AdLoad>? placements;

    public static bool isSupported => TestAdSettings.Current.Enabled;
    public static bool isInitialized => placements is not null;
    public static string? GameId { get; private set; }
    public static bool TestMode { get; private set; }

    public static void AddListener(IVideoNetListener listener) => listeners = [.. listeners, listener];

    public static void RemoveListener(IVideoNetListener listener) => listeners = listeners.Where(l => l != listener).ToArray();

    public static void Initialize(string gameId, bool testMode)
    {
        if (!isSupported || isInitialized) return;
        GameId = gameId;
        TestMode = testMode;
        placements = new Dictionary<string, AdLoad>();
        Reload(InterstitialPlacement);
        Reload(RewardedPlacement);
    }

    public static bool IsReady(string placementId) =>
        placements is not null && placements.TryGetValue(placementId, out var load) && load.IsLoaded;

    public static void Show(string placementId)
    {
        if (!IsReady(placementId))
        {
            Tell(l => l.OnVideoNetAdsDidError($"Placement \"{placementId}\" is not ready."));
            return;
        }
        Reload(placementId);
        Tell(l => l.OnVideoNetAdsDidStart(placementId));
        if (TestAdSettings.Current.SecondNetworkShowFails)
        {
            Debug.LogWarning($"Ads: the video of placement \"{placementId}\" failed to play.");
            Tell(l => l.OnVideoNetAdsDidError($"The video of placement \"{placementId}\" failed to play."));
            Tell(l => l.OnVideoNetAdsDidFinish(placementId, VideoNetShowResult.Failed));
            return;
        }
        bool rewarded = placementId == RewardedPlacement;
        TestAdScreen.Present(new TestAdShow(NetworkName, rewarded ? "rewarded video" : "interstitial video",
            rewarded ? TestAdSettings.Current.RewardedSeconds : TestAdSettings.Current.InterstitialSeconds,
            rewarded ? "Reward in " : "Ends in ", rewarded ? "Reward earned" : "Ad finished", null,
            ranOut => Tell(l => l.OnVideoNetAdsDidFinish(placementId, ranOut ? VideoNetShowResult.Finished : VideoNetShowResult.Skipped))));
    }

    private static void Reload(string placementId) => placements![placementId] = AdLoad.SecondNetwork();

    private static void Tell(Action<IVideoNetListener> call)
    {
        foreach (var listener in listeners) call(listener);
    }
}
