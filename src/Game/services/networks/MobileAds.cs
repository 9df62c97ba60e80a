using Platform.Core;
using Platform.Diagnostics;

namespace Game.Services.Networks;

/// <summary>
/// The first test-ad network's set-up. Its initialisation completes on a thread of its own after
/// <see cref="TestAdSettings.InitSeconds"/>; whoever asked hands the completion to the main thread
/// through <see cref="MobileAdsEventExecutor"/>. With the networks off it never completes, so no ad
/// of this network ever exists.
/// </summary>
[ProcessStatic]
public static class MobileAds
{
    public const string NetworkName = "First test network";

    public static bool PausesOnBackground { get; private set; }
    public static RequestConfiguration? Configuration { get; private set; }

    public static void SetiOSAppPauseOnBackground(bool pause) => PausesOnBackground = pause;

    public static void SetRequestConfiguration(RequestConfiguration configuration) => Configuration = configuration;

    /// <summary>Starts the initialisation; <paramref name="onComplete"/> is called on another thread when it is done.</summary>
    public static void Initialize(Action onComplete)
    {
        MobileAdsEventExecutor.Bind(Engine.Current);
        var settings = TestAdSettings.Current;
        if (!settings.Enabled)
        {
            Debug.Log("Ads: the ad networks are off; no ad will be shown.");
            return;
        }
        var delay = TimeSpan.FromSeconds(Math.Max(0, settings.InitSeconds));
        _ = Task.Run(async () =>
        {
            await Task.Delay(delay).ConfigureAwait(false);
            onComplete();
        });
    }
}
