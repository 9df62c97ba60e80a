namespace Game.Services.Networks;

/// <summary>
/// The first network's rewarded interstitial. It is loaded through <see cref="Load"/>, whose
/// callback comes on another thread once the load is over (with the ad, or with an error when
/// there is no fill); a shown one tells its reward callback when its countdown runs out.
/// </summary>
public sealed class RewardedInterstitialAd : FullScreenAd
{
    private RewardedInterstitialAd(string adUnitId) : base(adUnitId) { }

    /// <summary>Raised when the ad could not be shown (it had been shown already, or was destroyed).</summary>
    public event Action? OnAdFullScreenContentFailed;

    /// <summary>Starts a load; <paramref name="done"/> gets the ad or an error, on another thread.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<RewardedInterstitialAd?, string?> done)
    {
        var settings = TestAdSettings.Current;
        var ad = new RewardedInterstitialAd(adUnitId);
        var delay = TimeSpan.FromSeconds(Math.Max(0, settings.FirstNetworkLoadSeconds));
        bool filled = settings.FirstNetworkFills;
        _ = Task.Run(async () =>
        {
            await Task.Delay(delay).ConfigureAwait(false);
            if (!filled)
            {
                done(null, "No fill.");
                return;
            }
            ad.CompleteLoad();
            done(ad, null);
        });
    }

    public void Show(Action<Reward> onReward)
    {
        if (!Present("rewarded interstitial", TestAdSettings.Current.RewardedSeconds, "Reward in ", "Reward earned",
                () => onReward(new Reward(RewardedAd.RewardType, 1))))
            OnAdFullScreenContentFailed?.Invoke();
    }
}
