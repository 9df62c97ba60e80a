using Game.Menus.Links;
using Game.Save;
using Game.Services;
using Platform.Core;

namespace Game.Menus.Rating;

/// <summary>The rating screen: a first page that asks, a second that sends the player to the store page to rate.</summary>
public sealed class RateUs : Component
{
    public const int Rated = 3;

    public GameObject? likeScreen;
    public GameObject? rateScreen;

    protected override void OnEnable()
    {
        likeScreen?.SetActive(true);
        rateScreen?.SetActive(false);
    }

    public void SetRatePref()
    {
        LevelAnalytics.instance?.AddFacebookEvent("2_Star");
        PlayerPrefsManager.SetRateGame(Rated);
    }

    public void RateUsButton()
    {
        LevelAnalytics.instance?.AddFacebookEvent("5_Star");
        SetRatePref();
        GameLinks.OpenOwnStorePage();
        GameObject.SetActive(false);
    }
}
