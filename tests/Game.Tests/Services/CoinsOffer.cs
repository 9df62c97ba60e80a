using Game.Save;
using Game.Services;
using Platform.Core;

namespace Game.Tests.Services;

/// <summary>
/// A free-coins button as the menus' screens offer it: a rewarded video whose reward is 100 cash
/// and a message, and the message when no video is found. Each payment is counted.
/// </summary>
internal sealed class CoinsOffer : Component
{
    public readonly List<string> Messages = new();

    public void GetFreeCoins()
    {
        if (!RewardedVideoOffer.Show(YesReward, RewardedVideoType.ForCashMainMenu)) Messages.Add("No video found! Try again later.");
    }

    public void YesReward()
    {
        RewardedVideoOffer.Deregister(YesReward);
        PlayerPrefsManager.SetCash(100);
        Messages.Add("You received 100 coins");
    }

    protected internal override void OnDestroy() => AdsManager.ForgetHandlersOf(this);

    public static CoinsOffer Create() => new GameObject("FreeCoins").AddComponent<CoinsOffer>();
}
