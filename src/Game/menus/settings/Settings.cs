using Game.Save;
using Platform.Audio;
using Platform.Core;
using Platform.Services;
using Platform.UI;

namespace Game.Menus.Settings;

/// <summary>
/// The settings panel: the sound, music and colour-effect switches and the three quality levels
/// (0 low, 3 medium, 5 high), all kept in the saved store. Showing the panel or the main menu
/// applies the saved sound, music and quality.
/// </summary>
public sealed class Settings : Component
{
    public const int On = 3, Off = 0;
    public const int LowQuality = 0, MediumQuality = 3, HighQuality = 5;
    public const float QualityOverlaySeconds = 2;

    public Toggle? AmbientSound;
    public Toggle? AmbientMusic;
    public Toggle? amplifyColor;
    public Toggle? lowQualityToggle, midQualityToggle, highQualityToggle;
    public GameObject? loadingQuality;
    public AudioSource? buttonAudioSource;
    public AudioSource? bgMusicAudioSource;

    protected override void OnEnable() => Initialization();

    /// <summary>Reads every setting into the panel and applies sound, music and quality. The switches change without raising their handlers.</summary>
    public void Initialization()
    {
        AmbientSound?.SetIsOnWithoutNotify(PlayerPrefsManager.GetAmbientSound() == On);
        amplifyColor?.SetIsOnWithoutNotify(PlayerPrefsManager.GetAmbientColor() == On);
        AmbientMusic?.SetIsOnWithoutNotify(PlayerPrefsManager.GetAmbientMusic() == On);
        InitQuality();
        TurnSound();
        TurnMusic();
    }

    public void InitQuality()
    {
        int quality = PlayerPrefsManager.GetQuality();
        if (quality is LowQuality or MediumQuality or HighQuality)
        {
            lowQualityToggle?.SetIsOnWithoutNotify(quality == LowQuality);
            midQualityToggle?.SetIsOnWithoutNotify(quality == MediumQuality);
            highQualityToggle?.SetIsOnWithoutNotify(quality == HighQuality);
        }
        QualitySettings.SetQualityLevel(quality);
    }

    public void Set_AmbientSound()
    {
        PlayerPrefsManager.SetAmbientSound(IsOn(AmbientSound) ? On : Off);
        TurnSound();
        MenuAudio.Click(buttonAudioSource);
    }

    public void Set_AmbientMusic()
    {
        PlayerPrefsManager.SetAmbientMusic(IsOn(AmbientMusic) ? On : Off);
        TurnMusic();
        MenuAudio.Click(buttonAudioSource);
    }

    /// <summary>Only stored: the colour effect is the missions' to read.</summary>
    public void Set_AmplifyColor()
    {
        PlayerPrefsManager.SetAmbientColor(IsOn(amplifyColor) ? On : Off);
        MenuAudio.Click(buttonAudioSource);
    }

    public void SetQualityLevel(int id)
    {
        MenuAudio.Click(buttonAudioSource);
        loadingQuality?.SetActive(true);
        Invoke(nameof(HideQuality), QualityOverlaySeconds);
        PlayerPrefsManager.SetQuality(id);
        InitQuality();
    }

    public void HideQuality() => loadingQuality?.SetActive(false);

    public void TurnSound() => buttonAudioSource?.GameObject.SetActive(IsOn(AmbientSound));

    public void TurnMusic() => bgMusicAudioSource?.GameObject.SetActive(IsOn(AmbientMusic));

    private static bool IsOn(Toggle? toggle) => toggle != null && toggle.isOn;
}
