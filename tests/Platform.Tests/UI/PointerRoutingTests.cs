using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Input;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class PointerRoutingTests : IDisposable
{
    private readonly HeadlessHost host = TestUi.Host();
    private readonly Canvas canvas = TestUi.Canvas();
    private readonly Image panel;
    private readonly PointerProbe panelProbe;
    private readonly Button button;
    private int clicks;

    public PointerRoutingTests()
    {
        panel = TestUi.Box(canvas, "Panel", new Vector2(100, 100), new Vector2(800, 600));
        panelProbe = panel.GameObject.AddComponent<PointerProbe>();
        button = TestUi.Button(panel, "Button", new Vector2(50, 50), new Vector2(200, 80)); // window 150..350 × 150..230
        button.onClick.AddListener(() => clicks++);
    }

    public void Dispose() => host.Dispose();

    private static readonly Vector2 OnButton = new(200, 190);
    private static readonly Vector2 OnPanelOnly = new(600, 500);

    [Fact]
    public void The_first_canvas_plugs_the_router_into_the_engine()
    {
        Assert.Same(UISystem.For(host.Engine).Router, host.Engine.PointerRouter);
    }

    [Fact]
    public void A_click_on_a_button_over_a_panel_reaches_the_button_only()
    {
        TestUi.Click(host, OnButton);

        Assert.Equal(1, clicks);
        Assert.Empty(panelProbe.events);
    }

    [Fact]
    public void A_click_beside_the_button_reaches_the_panel_with_its_position()
    {
        TestUi.Click(host, OnPanelOnly);

        Assert.Equal(new[] { "down", "up", "click" }, panelProbe.events);
        Assert.Equal(OnPanelOnly, panelProbe.data[2].position);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_no_click_and_passes_none_below()
    {
        button.interactable = false;

        TestUi.Click(host, OnButton);

        Assert.Equal(0, clicks);
        Assert.Empty(panelProbe.events);
        Assert.Equal(SelectionState.Disabled, button.State);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("image off")]
    [InlineData("no raycast")]
    public void A_button_that_does_not_take_the_pointer_lets_the_click_through_to_the_panel(string how)
    {
        var image = button.GetComponent<Image>()!;
        switch (how)
        {
            case "hidden": button.GameObject.SetActive(false); break;
            case "image off": image.Enabled = false; break;
            case "no raycast": image.raycastTarget = false; break;
        }

        TestUi.Click(host, OnButton);

        Assert.Equal(0, clicks);
        Assert.Contains("click", panelProbe.events);
    }

    [Fact]
    public void Later_siblings_and_higher_canvases_are_on_top()
    {
        var cover = TestUi.Box(panel, "Cover", new Vector2(0, 0), new Vector2(400, 400)); // later sibling over the button
        var coverProbe = cover.GameObject.AddComponent<PointerProbe>();
        TestUi.Click(host, OnButton);
        Assert.Equal(0, clicks);
        Assert.Contains("click", coverProbe.events);

        // A canvas made later but sorted lower stays underneath.
        var below = TestUi.Canvas("Below", sortingOrder: -1);
        var belowProbe = TestUi.Box(below, "Backdrop", Vector2.Zero, new Vector2(1920, 1080)).GameObject.AddComponent<PointerProbe>();
        var above = TestUi.Canvas("Above", sortingOrder: 5);
        var popupProbe = TestUi.Box(above, "Popup", new Vector2(150, 150), new Vector2(10, 10)).GameObject.AddComponent<PointerProbe>();

        TestUi.Click(host, new Vector2(155, 155));
        TestUi.Click(host, new Vector2(1500, 1000));

        Assert.Single(popupProbe.events, "click");
        Assert.Single(coverProbe.events, "click"); // only the first click reached it
        Assert.Single(belowProbe.events, "click"); // outside the panel, the backdrop is what remains
    }

    [Fact]
    public void A_press_dragged_off_the_button_is_no_click_and_the_release_goes_to_what_was_pressed()
    {
        TestUi.Drag(host, OnButton, OnPanelOnly);
        Assert.Equal(0, clicks);
        Assert.Equal(new[] { "drag" }, panelProbe.events); // the button takes no drag: it goes to the panel (a list scrolls)

        panelProbe.events.Clear();
        panelProbe.data.Clear();
        TestUi.Drag(host, OnPanelOnly, OnButton);
        Assert.Equal(0, clicks);
        Assert.Equal(new[] { "down", "drag", "up" }, panelProbe.events);
        Assert.Equal(OnButton - OnPanelOnly, panelProbe.data[1].delta);
        Assert.Equal(OnPanelOnly, panelProbe.data[1].pressPosition);
    }

    [Fact]
    public void Drag_events_come_only_while_the_held_pointer_moves()
    {
        host.Input.MovePointer(OnPanelOnly);
        host.Input.PressPointer();
        host.RunFrames(3);
        host.Input.MovePointer(OnPanelOnly + new Vector2(5, 0));
        host.RunFrames(3);
        host.Input.ReleasePointer();
        host.RunFrame();

        Assert.Equal(new[] { "down", "drag", "up", "click" }, panelProbe.events);
    }

    [Fact]
    public void Hover_and_press_show_on_the_button_state()
    {
        host.Input.MovePointer(OnButton);
        host.RunFrame();
        Assert.Equal(SelectionState.Highlighted, button.State);
        host.Input.PressPointer();
        host.RunFrame();
        Assert.Equal(SelectionState.Pressed, button.State);
        host.Input.MovePointer(OnPanelOnly);
        host.RunFrame();
        Assert.Equal(SelectionState.Normal, button.State);
    }

    [Fact]
    public void A_shortcut_key_clicks_a_shown_interactable_button_only()
    {
        button.shortcut = KeyCode.Escape;
        Tap(KeyCode.Escape);
        Assert.Equal(1, clicks);

        button.interactable = false;
        Tap(KeyCode.Escape);
        button.interactable = true;
        canvas.Enabled = false;
        Tap(KeyCode.Escape);
        canvas.Enabled = true;
        button.GameObject.SetActive(false);
        Tap(KeyCode.Escape);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_shown_modal_canvas_keeps_keys_from_the_buttons_under_it()
    {
        button.shortcut = KeyCode.Return;
        var top = TestUi.Canvas("Modal", sortingOrder: 10);
        top.modal = true;
        int topClicks = 0;
        var close = TestUi.Button(top, "Close", new Vector2(0, 0), new Vector2(100, 50));
        close.shortcut = KeyCode.Escape;
        close.onClick.AddListener(() => topClicks++);

        Tap(KeyCode.Return);
        Tap(KeyCode.Escape);
        Assert.Equal((0, 1), (clicks, topClicks));

        top.GameObject.SetActive(false);
        Tap(KeyCode.Return);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_key_press_has_one_owner_the_shortcut_that_used_it_or_a_shown_modal_canvas()
    {
        var reader = new GameObject("KeyReader").AddComponent<KeyReader>();
        button.shortcut = KeyCode.Escape;
        Tap(KeyCode.Escape);
        Tap(KeyCode.Return);
        Assert.Equal(1, clicks);
        Assert.Equal([KeyCode.Return], reader.seen);

        button.shortcut = KeyCode.None;
        var top = TestUi.Canvas("Modal", sortingOrder: 10);
        top.modal = true;
        var close = TestUi.Button(top, "Close", new Vector2(0, 0), new Vector2(100, 50));
        close.shortcut = KeyCode.Escape;
        close.onClick.AddListener(() => top.GameObject.SetActive(false));
        reader.seen.Clear();
        Tap(KeyCode.Return);
        Tap(KeyCode.Escape);
        Assert.False(top.GameObject.ActiveSelf, "Esc closed the modal canvas");
        Assert.Empty(reader.seen);

        Tap(KeyCode.Escape);
        Assert.Equal([KeyCode.Escape], reader.seen);
    }

    /// <summary>Something under the widgets that reads Esc and Enter every frame, as a menu's way back does.</summary>
    private sealed class KeyReader : Component, IUpdatable
    {
        public readonly List<KeyCode> seen = new();

        public void Update()
        {
            foreach (var key in new[] { KeyCode.Escape, KeyCode.Return })
                if (Platform.Input.Input.TakeKeyDown(key)) seen.Add(key);
        }
    }

    [Fact]
    public void A_masked_child_takes_the_pointer_only_inside_the_mask()
    {
        panel.GameObject.AddComponent<RectMask>();
        var overhang = TestUi.Box(panel, "Overhang", new Vector2(700, 0), new Vector2(400, 100)); // window 800..1200 × 100..200
        var probe = overhang.GameObject.AddComponent<PointerProbe>();

        TestUi.Click(host, new Vector2(850, 150));
        TestUi.Click(host, new Vector2(1000, 150));

        Assert.Single(probe.events, "click");
    }

    [Fact]
    public void A_canvas_group_can_make_its_widgets_inert_or_let_the_pointer_through()
    {
        var group = panel.GameObject.AddComponent<CanvasGroup>(g => g.interactable = false);
        TestUi.Click(host, OnButton);
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.State);

        group.interactable = true;
        group.blocksRaycasts = false;
        var backdrop = TestUi.Canvas("Backdrop", sortingOrder: -1);
        var below = TestUi.Box(backdrop, "Below", Vector2.Zero, new Vector2(1920, 1080)).GameObject.AddComponent<PointerProbe>();
        TestUi.Click(host, OnButton);

        Assert.Equal(0, clicks);
        Assert.Empty(panelProbe.events);
        Assert.Contains("click", below.events);
    }

    private void Tap(KeyCode key)
    {
        host.Input.PressKey(key);
        host.RunFrame();
        host.Input.ReleaseKey(key);
        host.RunFrame();
    }
}
