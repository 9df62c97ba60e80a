using Game.Services;

namespace Game.Menus;

/// <summary>
/// The menus' offer of cash for a rewarded video, the way every screen offers one
/// (<see cref="RewardedVideoOffer"/>), else the screen's "no video" handler. The screen's handler
/// pays when the ad manager reports the reward earned.
/// </summary>
public static class RewardedCoins
{
    public const string ReceivedMessage = "You received 100 coins";
    public const string NoVideoMessage = "No video found! Try again later.";

    public static void Offer(RewardedVideoType reason, Action onEarned, Action noVideo)
    {
        if (!RewardedVideoOffer.Show(onEarned, reason)) noVideo();
    }
}
