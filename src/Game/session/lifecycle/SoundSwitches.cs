using Game.Save;
using Platform.Audio;
using Platform.UI;

namespace Game.Session.Lifecycle;

/// <summary>
/// The in-mission sound and music switches: the saved yes/no values (3 on, 0 off), put on the
/// switches and applied to the click's and the music's objects. A scene without the switches
/// follows the saved choice.
/// </summary>
public sealed record SoundSwitches(Toggle? Sound, Toggle? Music, AudioSource? Click, AudioSource? MusicSource)
{
    private const int SwitchOn = 3, SwitchOff = 0;

    /// <summary>The saved choices go on the switches without raising their change, so nothing is stored and no click plays.</summary>
    public void ShowSaved()
    {
        Sound?.SetIsOnWithoutNotify(PlayerPrefsManager.GetAmbientSound() == SwitchOn);
        Music?.SetIsOnWithoutNotify(PlayerPrefsManager.GetAmbientMusic() == SwitchOn);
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
    public void ApplySound() => Click?.GameObject.SetActive(SoundOn);

    /// <summary>The music's object is active exactly while the music switch is on.</summary>
    public void ApplyMusic() => MusicSource?.GameObject.SetActive(MusicOn);

    private bool SoundOn => Sound != null ? Sound.isOn : PlayerPrefsManager.GetAmbientSound() == SwitchOn;

    private bool MusicOn => Music != null ? Music.isOn : PlayerPrefsManager.GetAmbientMusic() == SwitchOn;

    private void PlayClick()
    {
        if (Click != null && Click.IsActiveAndEnabled) Click.Play();
    }
}
