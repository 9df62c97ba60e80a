using Platform.Core;
using Game.Menus.Settings;
using Game.Save;
using Game.Tests.Scenes;
using Platform.Services;
using Platform.UI;
using SettingsPanel = Game.Menus.Settings.Settings;

namespace Game.Tests.Menus;

/// <summary>The settings panel: switches, quality levels with their overlay, and the sensitivity slider in the menus and in play.</summary>
public class SettingsTests
{
    [Theory]
    [InlineData(5.0f, 5f)]
    [InlineData(4.5f, 4f)]
    [InlineData(5.5f, 6f)]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    public void Sensitivity_shows_rounded_with_halves_to_even(float saved, float shown) =>
        Assert.Equal(shown, SenstivitySettings.Rounded(saved));

    [Fact]
    public void The_slider_shows_the_rounded_value_and_stores_what_the_player_sets()
    {
        using var run = MenuRun.Open(() => PlayerPrefsManager.SetSensitivity(6.5f));
        run.Click("Settings");
        var sensitivity = MenuRun.Find<SenstivitySettings>();
        Assert.Equal(6f, sensitivity.slider!.value);
        Assert.Equal(6.5f, PlayerPrefsManager.GetSensitivity());

        sensitivity.slider.value = 9;

        Assert.Equal(9f, PlayerPrefsManager.GetSensitivity());
    }

    [Fact]
    public void In_a_mission_the_pause_slider_shows_the_saved_sensitivity_and_hands_a_change_to_the_rifle_input()
    {
        using var mission = MissionRun.Story(1, more: () => PlayerPrefsManager.SetSensitivity(7.5f));
        var input = Platform.Core.Component.FindObjectOfType<Game.Combat.Rifle.FirstPersonInput>()!;
        var slider = mission.Session.settings.sensitivity!.slider!;
        Assert.Equal(8f, slider.value);
        Assert.Equal(1.5f, input.sensitivityVariable);

        slider.value = 10;

        Assert.Equal(10f, PlayerPrefsManager.GetSensitivity());
        Assert.Equal(2f, input.sensitivityVariable);
    }

    [Fact]
    public void Choosing_medium_quality_stores_3_applies_it_and_shows_the_overlay_for_2_seconds()
    {
        using var run = MenuRun.Open();
        run.Click("Settings");
        var panel = MenuRun.Find<SettingsPanel>();

        run.Click(panel.midQualityToggle!);

        Assert.Equal(3, PlayerPrefsManager.GetQuality());
        Assert.Equal(3, QualitySettings.GetQualityLevel());
        Assert.Equal((false, true, false), (panel.lowQualityToggle!.isOn, panel.midQualityToggle!.isOn, panel.highQualityToggle!.isOn));
        Assert.True(MenuRun.Shows("LoadingQuality"));
        AssertNoControlOverlaps(MenuRun.Named("LoadingQuality"));
        run.RunSeconds(1.8f);
        Assert.True(MenuRun.Shows("LoadingQuality"));
        run.RunSeconds(0.3f);
        Assert.False(MenuRun.Shows("LoadingQuality"));
    }

    [Fact]
    public void A_stored_quality_outside_the_three_is_applied_and_leaves_the_toggles_alone()
    {
        using var run = MenuRun.Open(() => PlayerPrefsManager.SetQuality(2));
        var panel = MenuRun.Find<SettingsPanel>(includeInactive: true);

        Assert.Equal(2, QualitySettings.GetQualityLevel());
        // As built, no choice is on, and none is turned on for a level the panel does not offer.
        Assert.DoesNotContain(new[] { panel.lowQualityToggle!, panel.midQualityToggle!, panel.highQualityToggle! }, t => t.isOn);
    }

    [Fact]
    public void Sound_off_turns_the_click_off_before_its_own_click_and_stores_0()
    {
        using var run = MenuRun.Open();
        run.Click("Settings");
        var panel = MenuRun.Find<SettingsPanel>();

        panel.AmbientSound!.isOn = false;

        Assert.Equal(0, PlayerPrefsManager.GetAmbientSound());
        Assert.False(panel.buttonAudioSource!.GameObject.ActiveSelf);
        Assert.Empty(panel.buttonAudioSource.Voices);

        panel.AmbientMusic!.isOn = false;
        Assert.Equal(0, PlayerPrefsManager.GetAmbientMusic());
        Assert.False(panel.bgMusicAudioSource!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Opening_the_menus_applies_the_saved_sound_and_music()
    {
        using var run = MenuRun.Open(() => { PlayerPrefsManager.SetAmbientSound(0); PlayerPrefsManager.SetAmbientMusic(3); });
        var panel = MenuRun.Find<SettingsPanel>(includeInactive: true);

        Assert.False(panel.buttonAudioSource!.GameObject.ActiveSelf);
        Assert.True(panel.bgMusicAudioSource!.GameObject.ActiveSelf);
    }

    /// <summary>No button, switch or slider shown on screen shares a pixel with <paramref name="shown"/>: nothing covers it, and it covers nothing the player may press.</summary>
    private static void AssertNoControlOverlaps(GameObject shown)
    {
        var area = shown.GetComponent<Image>()!.ScreenRect;
        foreach (var item in UISystem.Current.CollectDrawList())
        {
            if (item.Graphic.GetComponentInParent<Selectable>() is not { } control || !control.IsActiveAndEnabled) continue;
            var overlap = area.Intersect(item.Rect);
            Assert.True(overlap.Width <= 0 || overlap.Height <= 0, $"'{control.Name}' overlaps '{shown.Name}'");
        }
    }
}
