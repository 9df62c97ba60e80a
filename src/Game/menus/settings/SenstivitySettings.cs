using Game.Combat.Rifle;
using Game.Save;
using Platform.Audio;
using Platform.Core;
using Platform.UI;

namespace Game.Menus.Settings;

/// <summary>
/// The aiming-sensitivity slider, in the settings panel and in a mission: it shows the saved value
/// rounded to a whole number (halves to the even neighbour), stores what the player sets, and hands
/// it to the player rig's input when one is live.
/// </summary>
public sealed class SenstivitySettings : Component
{
    /// <summary>The rounded value shown.</summary>
    public float sen;
    public Slider? slider;
    public AudioSource? source;

    protected override void OnEnable() => Init();

    public void Init()
    {
        sen = Rounded(PlayerPrefsManager.GetSensitivity());
        slider?.SetValueWithoutNotify(sen);
        LoadSetting();
    }

    /// <summary>The slider's change handler: stores the slider's value as it is.</summary>
    public void Test()
    {
        if (source != null && source.IsActiveAndEnabled) source.Play();
        if (slider != null) PlayerPrefsManager.SetSensitivity(slider.value);
        LoadSetting();
    }

    public void LoadSetting() => FindObjectOfType<FirstPersonInput>()?.SetSensitivity(PlayerPrefsManager.GetSensitivity());

    /// <summary>Nearest whole number, halves to the even one: 2.5 gives 2, 3.5 gives 4, −2.5 gives −2.</summary>
    public static float Rounded(float value) => MathF.Round(value, MidpointRounding.ToEven);
}
