using Game.Menus.Settings;
using Game.Save;
using Platform.Audio;
using Platform.UI;

namespace Game.Session.Lifecycle;

/// <summary>
/// The in-mission settings on the pause screen: the sound and music switches with the saved yes/no
/// values (3 on, 0 off), applied to the click's and the music's objects, and the sensitivity
/// control. A scene without the switches follows the saved choice.
/// </summary>
public sealed class SoundSwitches
{
    private const int SwitchOn = 3, SwitchOff = 0;

    public AudioSource? buttonAudioSource, bgMusicAudioSource;
    public Toggle? ambientSound, ambientMusic;
    /// <summary>The in-mission sensitivity control.</summary>
    public SenstivitySettings? sensitivity;

    /// <summary>Puts the saved choices on the controls without raising their change (nothing is stored, no click plays) and applies them.</summary>
    public void ShowSaved()
    {
        ambientSound?.SetIsOnWithoutNotify(PlayerPrefsManager.GetAmbientSound() == SwitchOn);
        ambientMusic?.SetIsOnWithoutNotify(PlayerPrefsManager.GetAmbientMusic() == SwitchOn);
        sensitivity?.Init();
        ApplySound();
        ApplyMusic();
    }

    /// <summary>Stores the sound switch, applies it and clicks (silently when sound was just switched off).</summary>
    public void StoreSound()
    {
        PlayerPrefsManager.SetAmbientSound(SoundOn ? SwitchOn : SwitchOff);
        ApplySound();
        PlayClick();
    }

    public void StoreMusic()
    {
        PlayerPrefsManager.SetAmbientMusic(MusicOn ? SwitchOn : SwitchOff);
        ApplyMusic();
        PlayClick();
    }

    /// <summary>The click sound's object is active exactly while the sound switch is on.</summary>
    public void ApplySound() => buttonAudioSource?.GameObject.SetActive(SoundOn);

    /// <summary>The music's object is active exactly while the music switch is on.</summary>
    public void ApplyMusic() => bgMusicAudioSource?.GameObject.SetActive(MusicOn);

    private bool SoundOn => ambientSound != null ? ambientSound.isOn : PlayerPrefsManager.GetAmbientSound() == SwitchOn;

    private bool MusicOn => ambientMusic != null ? ambientMusic.isOn : PlayerPrefsManager.GetAmbientMusic() == SwitchOn;

    private void PlayClick()
    {
        if (buttonAudioSource != null && buttonAudioSource.IsActiveAndEnabled) buttonAudioSource.Play();
    }
}
