using Game.Menus.Options;
using Game.Options;
using Platform.UI;
using SettingsPanel = Game.Menus.Settings.Settings;

namespace Game.Tests.Menus;

/// <summary>The options panel reached from the settings: every option shown, stepped by a click and saved.</summary>
public class OptionsScreenTests
{
    private static bool SettingsShown => MenuRun.Find<SettingsPanel>(includeInactive: true).GameObject.ActiveSelf;

    private static string Shown(string row) => MenuRun.ButtonNamed(row + "Value").GetComponentInChildren<Text>()!.text;

    [Fact]
    public void The_settings_open_the_options_which_show_the_defaults_and_step_a_value_per_click()
    {
        using var run = MenuRun.Open();
        run.Click("Settings");
        run.Click("OpenOptions");
        Assert.True(MenuRun.Named("Options").ActiveSelf);
        Assert.False(SettingsShown, "the options take the settings' place");
        Assert.Equal(["100%", "OFF", "RAW", "ALWAYS", "ON", "FULL", "STANDARD", "MARKSMAN", "OFF", "DISPLAY", "ON", "ON"], OptionRows.All.Select(r => Shown(r.Name)));
        run.Click("AssistValue");
        Assert.Equal(("EXPERT", AssistLevel.Expert), (Shown("Assist"), GameOptions.Current.Assist));
        run.Click("AssistValue");
        Assert.Equal(("ASSISTED", AssistLevel.Assisted), (Shown("Assist"), GameOptions.Current.Assist));

        run.Click("InvertYValue");
        Assert.Equal(("SCOPE ONLY", InvertLook.ScopedOnly), (Shown("InvertY"), GameOptions.Current.InvertY));
        run.Click("BulletCameraValue");
        run.Click("BulletCameraValue");
        Assert.Equal(BulletCameraMode.Never, GameOptions.Current.BulletCamera);
        run.Click("ScopedSensitivityValue");
        Assert.Equal(1.25f, GameOptions.Current.ScopedSensitivity);

        run.Press(Platform.Input.KeyCode.Escape);
        Assert.False(MenuRun.Named("Options").ActiveSelf);
        Assert.True(SettingsShown);
    }

    [Fact]
    public void Every_option_steps_through_more_than_one_value_and_comes_back_to_its_default()
    {
        foreach (var row in OptionRows.All)
        {
            var options = new DesktopOptions();
            string first = row.Show(options);
            int steps = 0;
            do
            {
                row.Next(options);
                steps++;
            } while (row.Show(options) != first && steps < 20);
            Assert.InRange(steps, 2, 10);
        }
    }
}
