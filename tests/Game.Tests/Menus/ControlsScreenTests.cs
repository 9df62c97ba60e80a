using Game.Menus.Controls;
using Game.Options;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.Menus;

/// <summary>The controls screen reached from the settings: every binding shown, changed by a press, refused when taken, reset, and kept.</summary>
public sealed class ControlsScreenTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("farsight-controls-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private MenuRun OpenControls()
    {
        var run = MenuRun.Open(dataFolder: folder);
        run.Click("Settings");
        run.Click("OpenControls");
        Assert.True(MenuRun.Shows("Controls"));
        return run;
    }

    private static string Shown(string action, BindingSlot slot = BindingSlot.KeyboardMouse) =>
        MenuRun.ButtonNamed(ControlRows.CellName(action, slot)).GetComponentInChildren<Text>()!.text;

    private static string Status => MenuRun.Named("ControlsStatus").GetComponent<Text>()!.text;

    private static void Rebind(MenuRun run, string action, KeyCode key)
    {
        run.Click(ControlRows.CellName(action, BindingSlot.KeyboardMouse));
        Assert.True(MenuRun.Shows("Listening"));
        run.Press(key);
    }

    [Fact]
    public void Every_action_shows_both_bindings_and_a_new_key_is_kept_after_a_restart()
    {
        using (var run = OpenControls())
        {
            var defaults = new ControlBindings();
            // The wheel zooms whatever is bound, so the zoom rows name it.
            var wheel = new Dictionary<string, string> { [ControlNames.ZoomIn] = "WHEEL UP", [ControlNames.ZoomOut] = "WHEEL DOWN" };
            foreach (var (action, _) in ControlRows.All)
                foreach (var slot in new[] { BindingSlot.KeyboardMouse, BindingSlot.Gamepad })
                    Assert.Equal(slot == BindingSlot.KeyboardMouse && wheel.TryGetValue(action, out var name) ? name : defaults[action][slot].DisplayName, Shown(action, slot));
            Assert.Equal(defaults.Actions.Count, ControlRows.All.Count);
            Rebind(run, ControlNames.ZoomIn, KeyCode.G);
            Assert.Equal("WHEEL UP / G", Shown(ControlNames.ZoomIn));
            run.Click("ResetControls");

            Rebind(run, ControlNames.Reload, KeyCode.G);
            Assert.False(MenuRun.Shows("Listening"));
            Assert.Equal("G", Shown(ControlNames.Reload));
        }
        using (var restarted = MenuRun.Open(dataFolder: folder))
        {
            Assert.Equal(InputControl.Key(KeyCode.G), restarted.Host.Engine.Input.Bindings[ControlNames.Reload].KeyboardMouse);
            restarted.Click("Settings");
            restarted.Click("OpenControls");
            Assert.Equal("G", Shown(ControlNames.Reload));
        }
    }

    [Fact]
    public void A_key_in_use_or_kept_by_the_game_is_refused_with_the_reason_and_the_binding_stays()
    {
        using var run = OpenControls();
        Rebind(run, ControlNames.Reload, KeyCode.Q);
        Assert.Equal("R", Shown(ControlNames.Reload));
        Assert.Contains("NEXT RIFLE", Status);
        Rebind(run, ControlNames.Jump, KeyCode.Return);
        Assert.Equal("SPACE", Shown(ControlNames.Jump));
        Assert.Contains("KEPT BY THE GAME", Status);
        Assert.Equal(InputControl.Key(KeyCode.R), GameOptions.Current.Controls[ControlNames.Reload].KeyboardMouse);
    }

    [Fact]
    public void Esc_while_listening_cancels_only_the_listening_and_reset_restores_every_default()
    {
        using var run = OpenControls();
        Rebind(run, ControlNames.Fire, KeyCode.F);
        run.Click(ControlRows.CellName(ControlNames.Breath, BindingSlot.KeyboardMouse));
        run.Press(KeyCode.Escape);
        Assert.True(MenuRun.Shows("Controls"), "Esc cancels the listening, the screen stays");
        Assert.False(MenuRun.Shows("Listening"));
        Assert.Equal("LEFT SHIFT", Shown(ControlNames.Breath));

        run.Click("ResetControls");
        Assert.Equal("MOUSE LEFT", Shown(ControlNames.Fire));
        Assert.Equal(new ControlBindings().ToSaved(), GameOptions.Current.Controls.ToSaved());
        run.Press(KeyCode.Escape);
        Assert.False(MenuRun.Shows("Controls"));
        Assert.True(MenuRun.Find<Game.Menus.Settings.Settings>(includeInactive: true).GameObject.ActiveSelf, "back to the settings");
    }
}
