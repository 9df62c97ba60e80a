using Game.Menus.TopBar;
using Game.Save;
using Game.Screens;
using Game.Services;
using Platform.Audio;
using Platform.Core;

namespace Game.Menus;

/// <summary>
/// The menus' one offer of cash for a rewarded video, whichever screen offers it (the main menu,
/// the level selection, the shop and its need-cash dialog): the video the way every screen offers
/// one (<see cref="RewardedVideoOffer"/>) with the screen's reason, the payment when the ad
/// manager reports the reward earned, the notice, the top bar's new cash, and the need-cash dialog
/// closed once the offer is answered.
/// </summary>
public sealed class RewardedCoins : Component
{
    public const int Amount = 100;
    public static readonly string ReceivedMessage = $"You received {Amount} coins";
    public const string NoVideoMessage = "No video found! Try again later.";

    public InfoDialoge? infoDialoge;
    public TopBarScript? topBar;
    public AudioSource? buttonAudioSource;
    /// <summary>The shop's dialog that offers the video when cash is short; the answer closes it.</summary>
    public GameObject? needCashDialoge;

    /// <summary>A free-coins button: the click, then a video for <paramref name="reason"/>, or the notice that there is none.</summary>
    public void Offer(RewardedVideoType reason)
    {
        MenuAudio.Click(buttonAudioSource);
        if (!RewardedVideoOffer.Show(Earned, reason)) NoVideo();
    }

    /// <summary>The reward handler: removes its registration, then pays once.</summary>
    public void Earned()
    {
        RewardedVideoOffer.Deregister(Earned);
        Pay();
    }

    public void NoVideo()
    {
        needCashDialoge?.SetActive(false);
        infoDialoge?.ShowInformation(NoVideoMessage);
    }

    /// <summary>Credits the cash, tells the player and shows the new balance at once.</summary>
    public void Pay()
    {
        PlayerPrefsManager.SetCash(Amount);
        needCashDialoge?.SetActive(false);
        infoDialoge?.ShowInformation(ReceivedMessage);
        topBar?.Initialization();
    }

    /// <summary>The offer goes with the menu scene: a reward that arrives later must not reach it.</summary>
    protected override void OnDestroy() => AdsManager.ForgetHandlersOf(this);
}
