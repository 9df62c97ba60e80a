namespace Game.Services;

/// <summary>The end screens' two rewarded videos: double the mission's reward, skip the mission.</summary>
public static class EndScreenVideos
{
    /// <summary>Offers the double-reward video; false when there is none to show.</summary>
    public static bool OfferDouble(Action reward) => RewardedVideoOffer.Show(reward, RewardedVideoType.ForCashDoubleReward);

    /// <summary>Offers the skip video; false when there is none to show.</summary>
    public static bool OfferSkip(Action reward) => RewardedVideoOffer.Show(reward, RewardedVideoType.FOrSkipLevel);

    /// <summary>A reward handler's first step: its registration is withdrawn.</summary>
    public static void Withdraw(Action reward) => RewardedVideoOffer.Deregister(reward);
}
