using System.Numerics;
using Platform.Core;
using Platform.Input;
using Screen = Platform.Services.Screen;
using Platform.UI;

namespace Game.Autoplay;

/// <summary>
/// The monkey's random hand, seeded: now and then it clicks a button that is shown, taps or holds
/// a key the game knows, swings the look axes, holds "Fire1", turns the wheel, presses or drags
/// the pointer somewhere, or types odd text. What it holds stays held for a few frames, as a
/// player's hand does. Each action is described for the failure report.
/// </summary>
internal sealed class MonkeyHand(Random random, Action<string> did)
{
    /// <summary>Chance per frame to start a new action.</summary>
    private const double ActionChance = 0.12;

    private const string QuitButtonName = "Exit";

    private static readonly KeyCode[] Keys =
    [
        KeyCode.Escape, KeyCode.Return, KeyCode.Q, KeyCode.R, KeyCode.LeftShift, KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D,
        KeyCode.Space, KeyCode.Z, KeyCode.X, KeyCode.C, KeyCode.V, KeyCode.Tab, KeyCode.Backspace, KeyCode.UpArrow, KeyCode.DownArrow,
    ];

    private static readonly string[] Texts = ["Vantor", "", "   ", "\u001b[31m\u0007", "😀 👨‍👩‍👧", new string('M', 300), "\uD800", "Ünïcødé"];

    private readonly Dictionary<KeyCode, int> heldKeys = new();
    private readonly List<KeyCode> released = new();
    private int fireFrames, pointerFrames, lookFrames;
    private Vector2 look, pointer, drag;

    public void Drive(InputSnapshot frame)
    {
        if (random.NextDouble() < ActionChance) StartAction(frame);
        Hold(frame);
    }

    /// <summary>Lets go of everything, so the next hand (the bot's) starts clean.</summary>
    public void Release(InputSnapshot frame)
    {
        heldKeys.Clear();
        fireFrames = pointerFrames = lookFrames = 0;
        frame.HeldKeys.Clear();
        frame.HeldButtons.Remove("Fire1");
        frame.HeldPointerButtons[0] = false;
    }

    private void StartAction(InputSnapshot frame)
    {
        switch (random.Next(14))
        {
            case < 4: ClickAButton(); break;
            case < 7: PressAKey(); break;
            case < 9: Look(); break;
            case < 11: Fire(); break;
            case 11: Scroll(frame); break;
            case 12: PressSomewhere(frame); break;
            default: Type(frame); break;
        }
    }

    private void ClickAButton()
    {
        var shown = Component.FindObjectsOfType<Button>().Where(Reachable).ToList();
        if (shown.Count == 0) return;
        var button = shown[random.Next(shown.Count)];
        pointer = button.GetComponent<Graphic>()!.ScreenRect.Center;
        drag = Vector2.Zero;
        pointerFrames = random.Next(1, 6);
        did($"click {button.GameObject.Name}");
    }

    /// <summary>
    /// Shown, interactable and on top at its centre (a button under a dialog cannot be clicked),
    /// and not the main menu's quit button, which would end the run there.
    /// </summary>
    private static bool Reachable(Button button)
    {
        if (button.GameObject.Name == QuitButtonName) return false;
        if (!button.IsInteractable() || button.GetComponent<Graphic>() is not { } graphic) return false;
        var hit = UISystem.Current.GraphicAt(graphic.ScreenRect.Center);
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.GameObject == button.GameObject) return true;
        return false;
    }

    private void PressAKey()
    {
        var key = Keys[random.Next(Keys.Length)];
        int frames = random.Next(1, 40);
        heldKeys[key] = frames;
        did($"hold {key} {frames} frames");
    }

    private void Look()
    {
        look = new Vector2((float)(random.NextDouble() * 10 - 5), (float)(random.NextDouble() * 10 - 5));
        lookFrames = random.Next(1, 20);
        did($"look {look.X:0.0},{look.Y:0.0} for {lookFrames} frames");
    }

    private void Fire()
    {
        fireFrames = random.Next(1, 30);
        did($"fire {fireFrames} frames");
    }

    private void Scroll(InputSnapshot frame)
    {
        frame.ScrollDelta = random.Next(2) == 0 ? -1 : 1;
        did($"scroll {frame.ScrollDelta}");
    }

    private void PressSomewhere(InputSnapshot frame)
    {
        pointer = new Vector2((float)random.NextDouble() * Screen.Width, (float)random.NextDouble() * Screen.Height);
        drag = new Vector2(random.Next(-20, 21), random.Next(-20, 21));
        pointerFrames = random.Next(1, 40);
        did($"press at {pointer.X:0},{pointer.Y:0} dragging {drag.X},{drag.Y}");
        frame.PointerPosition = pointer;
    }

    private void Type(InputSnapshot frame)
    {
        frame.TypedText = Texts[random.Next(Texts.Length)];
        did($"type {frame.TypedText.Length} characters");
    }

    private void Hold(InputSnapshot frame)
    {
        released.Clear();
        foreach (var (key, frames) in heldKeys)
        {
            if (frames > 0) frame.HeldKeys.Add(key);
            else { frame.HeldKeys.Remove(key); released.Add(key); }
        }
        foreach (var key in heldKeys.Keys.ToList()) heldKeys[key]--;
        foreach (var key in released) heldKeys.Remove(key);

        if (fireFrames-- > 0) frame.HeldButtons.Add("Fire1");
        else frame.HeldButtons.Remove("Fire1");

        if (lookFrames-- > 0)
        {
            frame.Axes["Mouse X"] = look.X;
            frame.Axes["Mouse Y"] = look.Y;
        }

        bool pressing = pointerFrames-- > 0;
        if (pressing) pointer += drag;
        // Every frame, not only while pressing: the device under the hand would move it back, and
        // a release away from the button is no click.
        frame.PointerPosition = pointer;
        frame.HeldPointerButtons[0] = pressing;
    }
}
