namespace Game.Services.Networks;

/// <summary>The first network's interstitial: a full-screen test ad that grants nothing.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    public InterstitialAd(string adUnitId) : base(adUnitId) { }

    public void Show() => Present("interstitial", TestAdSettings.Current.InterstitialSeconds, "Ends in ", "Ad finished", null);
}
