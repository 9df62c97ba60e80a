namespace Game.Services.Networks;

/// <summary>
/// The first network's rewarded ad: watched to the end of its countdown, it raises
/// <see cref="OnUserEarnedReward"/> (before the player closes it); closed earlier it grants nothing.
/// </summary>
public sealed class RewardedAd : FullScreenAd
{
    public const string RewardType = "coins";

    public RewardedAd(string adUnitId) : base(adUnitId) { }

    public event Action<Reward>? OnUserEarnedReward;

    public void Show() => Present("rewarded video", TestAdSettings.Current.RewardedSeconds, "Reward in ", "Reward earned",
        () => OnUserEarnedReward?.Invoke(new Reward(RewardType, 1)));
}
