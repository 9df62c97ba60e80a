using System.Text.Json;
using Platform.Input;

namespace Platform.Tests.Input;

/// <summary>The binding table: one action per control, the game's own keys kept, defaults restored, and a file round trip.</summary>
public sealed class ControlBindingsTests
{
    public static TheoryData<string, BindingSlot, InputControl, RefusalReason, string?> Refusals => new()
    {
        { ControlNames.Reload, BindingSlot.KeyboardMouse, InputControl.Key(KeyCode.Q), RefusalReason.InUse, ControlNames.NextRifle },
        { ControlNames.Jump, BindingSlot.KeyboardMouse, InputControl.Mouse(0), RefusalReason.InUse, ControlNames.Fire },
        { ControlNames.Fire, BindingSlot.Gamepad, InputControl.Pad(PadButton.South), RefusalReason.InUse, ControlNames.Breath },
        { ControlNames.Reload, BindingSlot.KeyboardMouse, InputControl.Key(KeyCode.Escape), RefusalReason.Reserved, null },
        { ControlNames.Forward, BindingSlot.KeyboardMouse, InputControl.Key(KeyCode.UpArrow), RefusalReason.Reserved, null },
        { ControlNames.Breath, BindingSlot.Gamepad, InputControl.Pad(PadButton.Start), RefusalReason.Reserved, null },
        { ControlNames.Reload, BindingSlot.KeyboardMouse, InputControl.Key(KeyCode.T), RefusalReason.Reserved, null },
        { ControlNames.Jump, BindingSlot.KeyboardMouse, InputControl.Key(KeyCode.Tab), RefusalReason.Reserved, null },
        { ControlNames.Reload, BindingSlot.Gamepad, InputControl.Key(KeyCode.G), RefusalReason.WrongDevice, null },
        { ControlNames.Reload, BindingSlot.KeyboardMouse, InputControl.Pad(PadButton.Up), RefusalReason.WrongDevice, null },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_binding_in_use_kept_by_the_game_or_on_the_wrong_device_is_refused_and_changes_nothing(
        string action, BindingSlot slot, InputControl control, RefusalReason reason, string? holder)
    {
        var bindings = new ControlBindings();
        var before = bindings.ToSaved();
        Assert.False(bindings.TryBind(action, slot, control, out var refusal));
        Assert.Equal(new BindingRefusal(reason, holder), refusal);
        Assert.Equal(before, bindings.ToSaved());
    }

    [Fact]
    public void A_free_control_moves_the_action_to_it_and_frees_the_old_one_and_defaults_come_back()
    {
        var bindings = new ControlBindings();
        Assert.True(bindings.TryBind(ControlNames.Reload, BindingSlot.KeyboardMouse, InputControl.Key(KeyCode.G), out _));
        Assert.True(bindings.TryBind(ControlNames.Reload, BindingSlot.KeyboardMouse, InputControl.Key(KeyCode.G), out _)); // its own control again
        Assert.True(bindings.TryBind(ControlNames.Jump, BindingSlot.KeyboardMouse, InputControl.Key(KeyCode.R), out _)); // R is free now
        Assert.True(bindings.TryBind(ControlNames.ZoomIn, BindingSlot.KeyboardMouse, InputControl.Mouse(2), out _));
        Assert.True(bindings.TryBind(ControlNames.Breath, BindingSlot.Gamepad, InputControl.None, out _));
        Assert.Equal((ControlNames.Reload, ControlNames.Jump, null), (bindings.Holder(InputControl.Key(KeyCode.G)), bindings.Holder(InputControl.Key(KeyCode.R)), bindings.Holder(InputControl.Key(KeyCode.Space))));
        Assert.Null(bindings.Holder(InputControl.Pad(PadButton.South)));

        bindings.ResetToDefaults();
        Assert.Equal(new ControlBindings().ToSaved(), bindings.ToSaved());
    }

    [Fact]
    public void Bindings_come_back_from_their_file_as_they_were_written()
    {
        var bindings = new ControlBindings();
        bindings.TryBind(ControlNames.Fire, BindingSlot.KeyboardMouse, InputControl.Key(KeyCode.LeftControl), out _);
        bindings.TryBind(ControlNames.Scope, BindingSlot.Gamepad, InputControl.Pad(PadButton.Back), out _);
        var read = JsonSerializer.Deserialize<ControlBindings>(JsonSerializer.Serialize(bindings))!;
        Assert.Equal(bindings.ToSaved(), read.ToSaved());
        Assert.Equal("LEFT CTRL", read[ControlNames.Fire].KeyboardMouse.DisplayName);
    }

    [Theory]
    [InlineData("Key.R", true)]
    [InlineData("Mouse.2", true)]
    [InlineData("Pad.RightTrigger", true)]
    [InlineData("None", true)]
    [InlineData("Key.17", false)]
    [InlineData("Mouse.3", false)]
    [InlineData("Pad.Turbo", false)]
    [InlineData("R", false)]
    [InlineData("", false)]
    public void Control_names_read_back_only_when_they_name_a_real_control(string text, bool valid)
    {
        Assert.Equal(valid, InputControl.TryParse(text, out var control));
        if (valid) Assert.Equal(text, control.ToString());
    }
    public static TheoryData<string, string, InputControl, string> SharedControls => new()
    {
        // Jump saved on R, which Reload (listed before it) keeps: Jump takes its own Space back.
        { """{ "Jump": ["Key.R", "Pad.LeftStick"] }""", ControlNames.Jump, InputControl.Key(KeyCode.Space), "Jump KeyboardMouse shares its control with Reload, so it has its default" },
        // Reload saved on Q and NextRifle on R: each holds the other's default, nobody shares.
        { """{ "Reload": ["Key.Q", "Pad.West"], "NextRifle": ["Key.R", "Pad.North"] }""", ControlNames.NextRifle, InputControl.Key(KeyCode.R), "" },
        // Breath and Jump both saved on G: Breath is listed first and keeps it; Jump's own Space went to Fire, so it has none.
        { """{ "Breath": ["Key.G", "Pad.South"], "Jump": ["Key.G", "Pad.LeftStick"], "Fire1": ["Key.Space", "Pad.RightTrigger"] }""", ControlNames.Jump, InputControl.None, "Jump KeyboardMouse shares its control with Breath, so it has none" },
        // The pad slot follows the same rule.
        { """{ "Reload": ["Key.R", "Pad.North"] }""", ControlNames.NextRifle, InputControl.Key(KeyCode.Q), "NextRifle Gamepad shares its control with Reload, so it has none" },
    };

    [Theory]
    [MemberData(nameof(SharedControls))]
    public void A_control_saved_for_two_actions_stays_with_the_first_and_the_second_takes_its_free_default_or_none(
        string saved, string action, InputControl expected, string told)
    {
        var read = JsonSerializer.Deserialize<ControlBindings>(saved)!;

        Assert.True(expected == read[action].KeyboardMouse, $"{action} has {read[action].KeyboardMouse}, not {expected}; told: {string.Join("; ", read.UnusedParts)}");
        var held = read.Actions.SelectMany(a => new[] { a.KeyboardMouse, a.Gamepad }).Where(c => !c.IsNone).ToList();
        Assert.Equal(held.Count, held.Distinct().Count());
        if (told.Length == 0) Assert.Empty(read.UnusedParts);
        else Assert.Contains(told, read.UnusedParts);
    }
}
