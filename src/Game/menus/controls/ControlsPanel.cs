using Game.Options;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;

namespace Game.Menus.Controls;

/// <summary>
/// The controls screen at work: shows every binding when it opens; a click on a binding listens
/// for the next key, mouse button or pad button and binds it, unless another action holds it or
/// the game keeps it, which the status line then says. Every change is saved at once.
/// </summary>
public sealed class ControlsPanel : Component, IUpdatable
{
    private static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>();
    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>();

    public ControlsScreen? screen;

    private ControlCell? listening;
    // The frame a binding starts to listen belongs to the click that started it.
    private bool armed;

    public bool Listening => listening != null;

    protected override void OnEnable()
    {
        Cancel();
        Say("", UiTheme.TextMuted);
        Refresh();
    }

    /// <summary>Starts listening for a new control for <paramref name="cell"/>.</summary>
    public void Listen(ControlCell cell)
    {
        listening = cell;
        armed = false;
        if (screen == null) return;
        screen.Prompt.text = $"PRESS A {(cell.Slot == BindingSlot.Gamepad ? "PAD BUTTON" : "KEY OR MOUSE BUTTON")} FOR {ControlRows.Caption(cell.Action)}";
        screen.Veil.SetActive(true);
    }

    /// <summary>Stops listening and leaves the binding as it was.</summary>
    public void Cancel()
    {
        listening = null;
        screen?.Veil.SetActive(false);
    }

    /// <summary>The way back while a binding listens: the listening stops and the screen stays (true); otherwise false.</summary>
    public bool CancelListening()
    {
        if (!Listening) return false;
        Cancel();
        return true;
    }

    public void ResetToDefaults()
    {
        Cancel();
        GameOptions.Current.Controls.ResetToDefaults();
        GameOptions.Save();
        Refresh();
        Say("EVERY BINDING IS BACK TO ITS DEFAULT.", UiTheme.TextMuted);
    }

    public void Update()
    {
        if (listening == null) return;
        if (!armed)
        {
            armed = true;
            return;
        }
        var pressed = Pressed();
        if (pressed.IsNone) return;
        Bind(listening, pressed);
    }

    /// <summary>Binds <paramref name="control"/> to the cell's slot, or says why not; either way the listening ends.</summary>
    public void Bind(ControlCell cell, InputControl control)
    {
        Cancel();
        var bindings = GameOptions.Current.Controls;
        if (bindings.TryBind(cell.Action, cell.Slot, control, out var refusal))
        {
            GameOptions.Save();
            Refresh();
            Say($"{ControlRows.Caption(cell.Action)}: {control.DisplayName}", UiTheme.Success);
            return;
        }
        Say(Refusal(control, refusal, cell.Slot), UiTheme.Danger);
    }

    private static string Refusal(InputControl control, BindingRefusal refusal, BindingSlot slot) => refusal.Reason switch
    {
        RefusalReason.InUse => $"{control.DisplayName} IS ALREADY {ControlRows.Caption(refusal.Holder!)}: CHANGE THAT ONE FIRST.",
        RefusalReason.Reserved => $"{control.DisplayName} IS KEPT BY THE GAME.",
        _ => slot == BindingSlot.Gamepad ? "THIS COLUMN TAKES A PAD BUTTON." : "THIS COLUMN TAKES A KEY OR MOUSE BUTTON.",
    };

    /// <summary>The control first pressed this frame; Esc is left to the way back, which cancels.</summary>
    private static InputControl Pressed()
    {
        foreach (var key in Keys)
            if (key != KeyCode.None && key != KeyCode.Escape && Input.GetKeyDown(key)) return InputControl.Key(key);
        for (int b = 0; b < 3; b++)
            if (Input.GetMouseButtonDown(b)) return InputControl.Mouse(b);
        foreach (var button in PadButtons)
            if (button != PadButton.None && button != PadButton.Start && Input.GetPadButtonDown(button)) return InputControl.Pad(button);
        return InputControl.None;
    }

    public void Refresh()
    {
        if (screen == null) return;
        var bindings = GameOptions.Current.Controls;
        foreach (var cell in screen.Cells)
        {
            var label = cell.Button.GetComponentInChildren<Text>(includeInactive: true);
            if (label != null) label.text = ControlRows.Shown(cell.Action, cell.Slot, bindings[cell.Action][cell.Slot]);
        }
    }

    private void Say(string text, Color color)
    {
        if (screen == null) return;
        screen.Status.text = text;
        screen.Status.color = color;
    }
}
