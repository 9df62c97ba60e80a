using Game.Save;
using Game.Tests.Scenes;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.Mission;

/// <summary>The pause screen's sound and music switches: loaded from the store when the mission opens, stored and applied at once.</summary>
public class NavigationSettingsTests
{
    [Theory]
    [InlineData(3, 0)]
    [InlineData(0, 3)]
    public void Mission_opens_with_the_saved_sound_and_music_choices(int sound, int music)
    {
        using var run = MissionRun.Story(2, more: () =>
        {
            PlayerPrefsManager.SetAmbientSound(sound);
            PlayerPrefsManager.SetAmbientMusic(music);
        });

        Assert.Equal(sound == 3, run.Session.settings.ambientSound!.isOn);
        Assert.Equal(music == 3, run.Session.settings.ambientMusic!.isOn);
        Assert.Equal(sound == 3, run.Session.settings.buttonAudioSource!.GameObject.ActiveSelf);
        Assert.Equal(music == 3, run.Session.settings.bgMusicAudioSource!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Music_switch_turns_the_music_off_at_once_and_stores_each_choice()
    {
        using var run = MissionRun.Story(2, more: () => PlayerPrefsManager.SetAmbientMusic(3));
        run.Confirm();
        run.PressKey(KeyCode.Escape);
        var music = NavigationPlay.WidgetOn<Toggle>(run.Session.screens.gamePauseScreen, "MusicSwitch");

        ClickToggle(run, music);
        Assert.False(run.Session.settings.bgMusicAudioSource!.GameObject.ActiveSelf);
        Assert.Equal(0, PlayerPrefsManager.GetAmbientMusic());

        ClickToggle(run, music);
        Assert.True(run.Session.settings.bgMusicAudioSource!.GameObject.ActiveSelf);
        Assert.True(run.Session.settings.bgMusicAudioSource.isPlaying, "the loop starts again");
        Assert.Equal(3, PlayerPrefsManager.GetAmbientMusic());
    }

    [Fact]
    public void Sound_switch_silences_the_click_it_was_turned_off_with()
    {
        using var run = MissionRun.Story(2, more: () => PlayerPrefsManager.SetAmbientSound(3));
        run.Confirm();
        run.PressKey(KeyCode.Escape);
        var click = run.Session.settings.buttonAudioSource!;

        ClickToggle(run, NavigationPlay.WidgetOn<Toggle>(run.Session.screens.gamePauseScreen, "SoundSwitch"));

        Assert.False(click.GameObject.ActiveSelf);
        Assert.False(click.isPlaying);
        Assert.Equal(0, PlayerPrefsManager.GetAmbientSound());
    }

    private static void ClickToggle(MissionRun run, Toggle toggle)
    {
        run.Host.Input.MovePointer(toggle.GetComponent<Image>()!.ScreenRect.Center);
        run.Host.Input.PressPointer();
        run.Run(1);
        run.Host.Input.ReleasePointer();
        run.Run(1);
    }
}
