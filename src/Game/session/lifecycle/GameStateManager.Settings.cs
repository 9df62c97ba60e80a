using Game.Menus.Settings;
using Platform.Core;

namespace Game.Session.Lifecycle;

// The in-mission sound and music switches, and the show/hide helpers the screens' buttons call.
public sealed partial class GameStateManager
{
    /// <summary>The in-mission sensitivity control (on the pause screen).</summary>
    public SenstivitySettings? sensitivity;

    /// <summary>Puts the saved sound, music and sensitivity on their controls and applies them; opening a mission stores nothing.</summary>
    public void InitializeSettings()
    {
        Switches.ShowSaved();
        sensitivity?.Init();
        TurnSound();
        TurnMusic();
    }

    public void Set_AmbientSound() => Switches.StoreSound();

    public void Set_AmbientMusic() => Switches.StoreMusic();

    public void TurnSound() => Switches.ApplySound();

    public void TurnMusic() => Switches.ApplyMusic();

    public void SetTrue(GameObject target) => target.SetActive(true);

    public void SetFalse(GameObject target) => target.SetActive(false);

    /// <summary>Shows <paramref name="target"/> if it is hidden, hides it if it is shown (its own flag).</summary>
    public void ToggleObject(GameObject target) => target.SetActive(!target.ActiveSelf);

    private SoundSwitches Switches => new(ambientSound, ambientMusic, buttonAudioSource, bgMusicAudioSource);
}
