using Game.Menus.Settings;
using Game.Save;
using Platform.Core;

namespace Game.Mission.Session;

// The in-mission sound and music switches, and the show/hide helpers the screens' buttons call.
public sealed partial class GameStateManager
{
    /// <summary>Saved yes/no values: 3 for on, 0 for off.</summary>
    private const int SwitchOn = 3, SwitchOff = 0;

    /// <summary>The in-mission sensitivity control (on the pause screen).</summary>
    public SenstivitySettings? sensitivity;

    /// <summary>
    /// Puts the saved sound and music choices on the two switches and the saved sensitivity on its
    /// slider, and applies them. The switches
    /// are set without raising their change, so opening a mission stores nothing and plays no click.
    /// </summary>
    public void InitializeSettings()
    {
        ambientSound?.SetIsOnWithoutNotify(PlayerPrefsManager.GetAmbientSound() == SwitchOn);
        ambientMusic?.SetIsOnWithoutNotify(PlayerPrefsManager.GetAmbientMusic() == SwitchOn);
        sensitivity?.Init();
        TurnSound();
        TurnMusic();
    }

    /// <summary>The sound switch: stores it, applies it and clicks (silently when sound was just switched off).</summary>
    public void Set_AmbientSound()
    {
        PlayerPrefsManager.SetAmbientSound(SoundOn ? SwitchOn : SwitchOff);
        TurnSound();
        PlayClick();
    }

    /// <summary>The music switch: stores it, applies it and clicks.</summary>
    public void Set_AmbientMusic()
    {
        PlayerPrefsManager.SetAmbientMusic(MusicOn ? SwitchOn : SwitchOff);
        TurnMusic();
        PlayClick();
    }

    /// <summary>The click sound's object is active exactly while the sound switch is on.</summary>
    public void TurnSound() => buttonAudioSource?.GameObject.SetActive(SoundOn);

    /// <summary>The music's object is active exactly while the music switch is on.</summary>
    public void TurnMusic() => bgMusicAudioSource?.GameObject.SetActive(MusicOn);

    public void SetTrue(GameObject target) => target.SetActive(true);

    public void SetFalse(GameObject target) => target.SetActive(false);

    /// <summary>Shows <paramref name="target"/> if it is hidden, hides it if it is shown (its own flag).</summary>
    public void ToggleObject(GameObject target) => target.SetActive(!target.ActiveSelf);

    // A scene without the switches follows the saved choice.
    private bool SoundOn => ambientSound != null ? ambientSound.isOn : PlayerPrefsManager.GetAmbientSound() == SwitchOn;

    private bool MusicOn => ambientMusic != null ? ambientMusic.isOn : PlayerPrefsManager.GetAmbientMusic() == SwitchOn;

    private void PlayClick()
    {
        if (buttonAudioSource != null && buttonAudioSource.IsActiveAndEnabled) buttonAudioSource.Play();
    }
}
