using Game.Services;
using Platform.Audio;
using Platform.Core;

namespace Game.Menus.Settings;

/// <summary>Show and hide handlers for panels, each with the click first; the menus carry no banner.</summary>
public sealed class OnOffManager : Component
{
    public AudioSource? buttonAudioSource;
    public GameObject? offer;

    protected override void Start() => AdsManager.instance?.HideAdmobBannerAd();

    public void SetFasle(GameObject g)
    {
        MenuAudio.Click(buttonAudioSource);
        g.SetActive(false);
    }

    public void SetActive(GameObject g)
    {
        MenuAudio.Click(buttonAudioSource);
        g.SetActive(true);
    }

    public void HideOffer() => offer?.SetActive(false);
}
