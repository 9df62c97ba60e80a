namespace Game.Services.Networks;

/// <summary>The first network's published test ad unit ids, one per format, used in test mode.</summary>
public static class TestAdUnitIds
{
    public const string Banner = "ca-app-pub-3940256099942544/6300978111";
    public const string Interstitial = "ca-app-pub-3940256099942544/1033173712";
    public const string Rewarded = "ca-app-pub-3940256099942544/5224354917";
    public const string RewardedInterstitial = "ca-app-pub-3940256099942544/5354046379";
}
