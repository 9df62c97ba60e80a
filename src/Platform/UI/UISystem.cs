using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// The user interface of one engine: its active canvases, the event router, the buttons with key
/// shortcuts, the input field that has the keyboard, and the immediate-mode overlay list. It is
/// made on first use for an engine and lives as long as that engine.
/// <para>Naming: members that screens set and read as widget state keep the widget vocabulary
/// (<c>fillAmount</c>, <c>isOn</c>, <c>onClick</c>); what the backend reads is PascalCase.</para>
/// </summary>
public sealed class UISystem
{
    private static readonly ConditionalWeakTable<Engine, UISystem> systems = new();
    private readonly List<Canvas> canvases = new();
    private readonly List<Button> buttons = new();
    private readonly List<UIDrawItem> drawList = new();

    private UISystem(Engine engine)
    {
        Engine = engine;
        Router = new UIEventRouter(this);
        Overlay = new OverlayDrawList(engine.Clock);
    }

    public static UISystem For(Engine engine) => systems.GetValue(engine, static e => new UISystem(e));

    public static UISystem Current => For(Engine.Current);

    public Engine Engine { get; }
    public UIEventRouter Router { get; }
    public OverlayDrawList Overlay { get; }

    /// <summary>How wide text draws: the window's fonts once it is open, an estimate before and without one.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = EstimatedTextWidth.Instance;

    /// <summary>The input field that has the keyboard, if any.</summary>
    public InputField? FocusedField { get; internal set; }

    /// <summary>Active canvases, bottom first (sort orders may change at any time, so this sorts on each read).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            canvases.Sort(static (a, b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.Order.CompareTo(b.Order));
            return canvases;
        }
    }

    internal IReadOnlyList<Button> Buttons => buttons;

    /// <summary>Plugs the router into the engine unless something else already routes the pointer.</summary>
    public void InstallRouter() => Engine.PointerRouter ??= Router;

    /// <summary>Every graphic to draw now, in drawing order (the list is reused: read it before asking again).</summary>
    public IReadOnlyList<UIDrawItem> CollectDrawList()
    {
        CanvasWalker.Collect(Canvases, drawList);
        return drawList;
    }

    /// <summary>The topmost graphic under a window point that takes the pointer, or null.</summary>
    public Graphic? GraphicAt(Vector2 point)
    {
        var items = CollectDrawList();
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.TakesPointer && item.Graphic.raycastTarget && item.Clip.Contains(point) && item.Rect.Contains(point)) return item.Graphic;
        }
        return null;
    }

    internal void Register(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

    internal void Register(Button b)
    {
        if (!buttons.Contains(b)) buttons.Add(b);
    }

    internal void Unregister(Button b) => buttons.Remove(b);
}
