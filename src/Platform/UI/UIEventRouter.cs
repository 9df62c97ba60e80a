using System.Numerics;
using Platform.Core;
using Platform.Input;

namespace Platform.UI;

/// <summary>
/// Delivers the pointer to the widgets, once per frame in the engine's input step. The pointer
/// stops at the topmost graphic that takes it (canvas sort order, then later siblings over earlier
/// ones; inactive or disabled ones are skipped). From that graphic, each event goes to the nearest
/// object upward that handles it: pointer-down when the left button goes down, drag while it moves
/// held, pointer-up when it is released (to what was pressed), and a click when the release is over
/// what took the press. A button that is not interactable still stops the pointer and ignores the
/// click, so nothing under it is clicked. A press that drags something else (a list scrolled from
/// one of its buttons) further than <see cref="ClickSlopPixels"/> is no click. Also runs the
/// buttons' key shortcuts (only on a shown canvas); a shortcut that presses its button takes the
/// key's press, and a shown modal canvas takes Esc and Enter, so nothing under it sees them.
/// </summary>
public sealed class UIEventRouter : IPointerRouter, IWidgetInput
{
    /// <summary>How far a press may wander while dragging another widget and still click.</summary>
    public const float ClickSlopPixels = 10f;

    private readonly UISystem ui;
    private readonly Press press = new();
    private readonly List<Button> shortcutPresses = new();
    private readonly Stack<List<Component>> receivers = new();
    private Selectable? hovered;
    private Vector2 lastPosition;

    internal UIEventRouter(UISystem ui) => this.ui = ui;

    /// <summary>The pointer was over a widget when last routed.</summary>
    public bool IsPointerOverWidget { get; private set; }

    /// <summary>The left button is held and its press began over a widget.</summary>
    public bool PressBeganOverWidget => press.Active && press.BeganOverWidget;

    public bool PointerLocked { get; set; }

    public bool IsTextEntryActive => ui.FocusedField is { isFocused: true };

    public bool IsOverWidget(Vector2 screenPoint) => !PointerLocked && ui.GraphicAt(screenPoint) is not null;

    public void Route(InputState input)
    {
        var position = input.PointerPosition;
        var hit = PointerLocked ? null : ui.GraphicAt(position);
        IsPointerOverWidget = hit is not null;
        Hover(hit is null ? null : SelectableAbove(hit.GameObject));
        if (PointerLocked) press.Clear();
        else RoutePress(input, hit, position);
        lastPosition = position;
        int lowest = LowestOrderTakingKeys();
        if (!IsTextEntryActive) RunShortcuts(input, lowest);
        if (lowest != int.MinValue) TakeDialogKeys(input);
    }

    private void RoutePress(InputState input, Graphic? hit, Vector2 position)
    {
        if (input.GetMouseButtonDown(0)) BeginPress(hit, position);
        else if (press.Active && input.GetMouseButton(0) && position != lastPosition) Drag(position);
        if (press.Active && !input.GetMouseButton(0)) EndPress(hit, position);
        if (input.ScrollDelta != 0 && hit is not null)
            Send<IScrollHandler>(HandlerAbove<IScrollHandler>(hit.GameObject), new PointerEventData { position = position, scrollDelta = input.ScrollDelta }, static (h, e) => h.OnScroll(e));
    }

    private void BeginPress(Graphic? hit, Vector2 position)
    {
        var target = hit?.GameObject;
        press.Begin(target, position);
        press.Down = HandlerAbove<IPointerDownHandler>(target);
        press.Click = HandlerAbove<IPointerClickHandler>(target);
        press.Drag = HandlerAbove<IDragHandler>(target);
        press.Up = HandlerAbove<IPointerUpHandler>(target);
        press.Selectable = target is null ? null : SelectableAbove(target);
        if (press.Selectable is not null) press.Selectable.IsPressed = true;
        if (ui.FocusedField is { } field && press.Down != field.GameObject) field.DeactivateInputField();
        Send<IPointerDownHandler>(press.Down, EventAt(position), static (h, e) => h.OnPointerDown(e));
    }

    private void Drag(Vector2 position)
    {
        if (press.Drag is not null && press.Drag != press.Click && Vector2.Distance(position, press.StartPosition) > ClickSlopPixels)
            press.Click = null;
        Send<IDragHandler>(press.Drag, EventAt(position) with { delta = position - lastPosition }, static (h, e) => h.OnDrag(e));
    }

    private void EndPress(Graphic? hit, Vector2 position)
    {
        var e = EventAt(position);
        Send<IPointerUpHandler>(press.Up, e, static (h, ev) => h.OnPointerUp(ev));
        if (press.Click is not null && HandlerAbove<IPointerClickHandler>(hit?.GameObject) == press.Click)
            Send<IPointerClickHandler>(press.Click, e, static (h, ev) => h.OnPointerClick(ev));
        press.Clear();
    }

    private PointerEventData EventAt(Vector2 position) =>
        new() { pointerId = 0, position = position, pressPosition = press.StartPosition };

    private void Hover(Selectable? next)
    {
        if (hovered == next) return;
        if (hovered is not null) hovered.IsHovered = false;
        hovered = next;
        if (next is not null) next.IsHovered = true;
    }

    private void RunShortcuts(InputState input, int lowest)
    {
        // Pressed buttons are gathered first: a press may add or remove buttons.
        var buttons = ui.Buttons;
        shortcutPresses.Clear();
        for (int i = 0; i < buttons.Count; i++)
            if (buttons[i].shortcut != KeyCode.None && input.GetKeyDown(buttons[i].shortcut)) shortcutPresses.Add(buttons[i]);
        for (int i = 0; i < shortcutPresses.Count; i++)
            if (shortcutPresses[i].GetComponentInParent<Canvas>() is { IsActiveAndEnabled: true } c && c.sortingOrder >= lowest)
            {
                // The button owns the press: nothing that reads the key later in the frame acts on it too.
                input.TakeKey(shortcutPresses[i].shortcut);
                shortcutPresses[i].Press();
            }
        shortcutPresses.Clear();
    }

    /// <summary>A shown modal canvas owns Esc and Enter, whether or not a button of its own uses them.</summary>
    private static void TakeDialogKeys(InputState input)
    {
        input.TakeKey(KeyCode.Escape);
        input.TakeKey(KeyCode.Return);
    }

    /// <summary>The sort order from which canvases take keys: the topmost shown modal canvas's, else every order.</summary>
    private int LowestOrderTakingKeys()
    {
        int lowest = int.MinValue;
        var canvases = ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].modal && canvases[i].IsActiveAndEnabled) lowest = Math.Max(lowest, canvases[i].sortingOrder);
        return lowest;
    }

    /// <summary>The nearest object from <paramref name="start"/> upward with an enabled component handling <typeparamref name="T"/>.</summary>
    private static GameObject? HandlerAbove<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }

    private static Selectable? SelectableAbove(GameObject start)
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Selectable>() is { Enabled: true } s) return s;
        return null;
    }

    private void Send<T>(GameObject? target, PointerEventData e, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || !target.ActiveInHierarchy) return;
        // A handler may add or remove components: walk a copy, from a small pool since a handler may send again.
        var copy = receivers.Count > 0 ? receivers.Pop() : new List<Component>();
        copy.AddRange(target.Components);
        try
        {
            foreach (var c in copy)
            {
                if (c is not T handler || !c.IsActiveAndEnabled) continue;
                try { call(handler, e); }
                catch (Exception ex) { ui.Engine.Log.Error($"{typeof(T).Name} of {c.GetType().Name} on '{target.Name}' failed: {ex}"); }
            }
        }
        finally
        {
            copy.Clear();
            receivers.Push(copy);
        }
    }

    /// <summary>What the current press of the left button reaches.</summary>
    private sealed class Press
    {
        public bool Active;
        public bool BeganOverWidget;
        public Vector2 StartPosition;
        public GameObject? Down, Click, Drag, Up;
        public Selectable? Selectable;

        public void Begin(GameObject? target, Vector2 position)
        {
            Clear();
            Active = true;
            BeganOverWidget = target is not null;
            StartPosition = position;
        }

        public void Clear()
        {
            if (Selectable is not null) Selectable.IsPressed = false;
            Active = false;
            BeganOverWidget = false;
            Down = Click = Drag = Up = null;
            Selectable = null;
        }
    }
}
