using Game.Combat.Kit;
using Game.Services;
using Platform.Core;

namespace Game.Screens;

/// <summary>
/// Takes the banner down while the play screen is away in the middle of play (the bullet camera's
/// film) and puts it back when the play screen returns. Pause, the debrief and the end screens take
/// it down themselves; this only undoes what it did.
/// </summary>
public sealed class BannerWithPlayScreen : Component, ILateUpdatable
{
    public GameObject? play;

    private bool hidByUs;

    public void LateUpdate()
    {
        var ads = AdsManager.instance;
        if (play == null || ads == null) return;
        bool playing = MissionLink.IsPlaying;
        if (!play.ActiveInHierarchy)
        {
            if (playing && ads.IsBannerShown)
            {
                ads.HideAdmobBannerAd();
                hidByUs = true;
            }
            return;
        }
        if (!hidByUs) return;
        hidByUs = false;
        if (playing) ads.ShowAdmobBannerAd();
    }
}
