/*
 * Builds buttons, scroll views, sliders and switches through the UI factories, drives them with
 * simulated pointer input on a headless host, and checks the callbacks and values that result.
 * Layout is given in 1920×1080 reference units while the pointer works in 1280×720 window pixels,
 * so a reference position is multiplied by 2/3 to find where to aim. xUnit creates a new instance
 * for each test, so each gets its own host and canvas, and Dispose ends that host.
 */
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class UIFactoryTests : IDisposable
{
    /// <summary>
    /// Stays above the canvas: field initializers run in declaration order, and the canvas call is
    /// not handed a host, so the host has to exist by then.
    /// </summary>
    private readonly HeadlessHost host = TestUi.Host(1280, 720); // scale 2/3
    private readonly Canvas canvas = UIFactory.Canvas("Menu");

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_click_on_a_built_buttons_caption_or_icon_reaches_the_button()
    {
        int clicks = 0;
        var play = UIFactory.Button(canvas, "Play", "PLAY", ButtonLook.Primary, () => clicks++, SpriteShape.Play);
        play.Rect().Place(Vector2.Zero, new Vector2(120, 300), new Vector2(520, 84)); // window 80..427 × 200..256

        TestUi.Click(host, new Vector2(100, 228)); // on the icon
        TestUi.Click(host, new Vector2(250, 228)); // on the caption

        // Both clicks must count; a caption or icon that kept the pointer to itself would leave
        // the total below 2.
        Assert.Equal(2, clicks);
        Assert.Equal("PLAY", play.GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void Copies_of_a_button_template_start_without_its_handlers_and_each_run_their_own()
    {
        var log = new List<string>();
        var template = GameObject.CreateTemplate("Level");
        template.AddComponent<UIRect>(r => r.Place(Vector2.Zero, Vector2.Zero, new Vector2(150, 150)));
        template.AddComponent<Image>();
        template.AddComponent<Button>().onClick.AddListener(() => log.Add("template"));
        for (int i = 0; i < 2; i++)
        {
            var copy = Component.Instantiate(template, canvas.Transform);
            copy.GetComponent<UIRect>()!.anchoredPosition = new Vector2(300 * i, 0);
            // A fresh local for each pass: handlers that captured i would share one variable,
            // which is 2 once the loop ends.
            int mission = i + 1;
            copy.GetComponent<Button>()!.onClick.AddListener(() => log.Add($"mission {mission}"));
        }

        TestUi.Click(host, new Vector2(250, 50)); // the second copy: 200..300 in window pixels

        Assert.Equal(new[] { "mission 2" }, log);
    }

    [Fact]
    public void A_scroll_view_moves_its_content_by_bar_and_wheel_within_its_range()
    {
        var view = UIControlFactory.ScrollView(canvas, "Levels", contentSize: new Vector2(600, 1500));
        view.Rect().Place(Vector2.Zero, Vector2.Zero, new Vector2(622, 600)); // viewport 600 × 600 reference
        var bar = view.verticalScrollbar!;
        host.RunFrame();
        // The bar's size is the share of the content in view, 600 / 1500 = 0.4, which leaves 1500
        // - 600 = 900 units of travel.
        Assert.Equal(0.4f, bar.size, 3);

        bar.value = 1;
        Assert.Equal(-900f, view.content!.anchoredPosition.Y, 2); // the content's bottom meets the viewport's
        Assert.Equal(1f, view.normalizedPosition.Y);

        host.Input.MovePointer(new Vector2(200, 200));
        host.Input.Scroll(3); // towards the top: 3 notches of 80 reference px
        host.RunFrame();
        // The wheel takes 240 of the 900 units back from the end, 1 - 0.267 = 0.733, and the bar
        // has to follow.
        Assert.Equal(1 - 240f / 900f, view.normalizedPosition.Y, 3);
        Assert.Equal(view.normalizedPosition.Y, bar.value, 3);
    }

    [Fact]
    public void Dragging_a_list_by_one_of_its_buttons_scrolls_it_and_clicks_nothing()
    {
        var view = UIControlFactory.ScrollView(canvas, "Levels", contentSize: new Vector2(600, 1500));
        view.Rect().Place(Vector2.Zero, Vector2.Zero, new Vector2(622, 600));
        int clicks = 0;
        var level = UIFactory.Button(view.content!, "Level 1", "01", ButtonLook.Secondary, () => clicks++);
        level.Rect().Place(Vector2.Zero, new Vector2(0, 0), new Vector2(600, 300)); // window 0..400 × 0..200
        host.RunFrame();

        TestUi.Drag(host, new Vector2(200, 150), new Vector2(200, 90));
        Assert.Equal(0, clicks);
        Assert.Equal(60f / 600f, view.normalizedPosition.Y, 3); // 60 window px of 600 px range

        // The list has moved up by 60 window pixels, so the button now covers y -60..140 and this
        // point still hits it.
        TestUi.Click(host, new Vector2(200, 100));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_built_vertical_slider_reaches_its_ends_at_the_ends_of_its_track()
    {
        var zoom = UIControlFactory.Slider(canvas, "Zoom", 2, 60, 60, SlideDirection.BottomToTop);
        zoom.Rect().Place(Vector2.Zero, new Vector2(1800, 240), new Vector2(48, 600)); // window y 160..560

        host.Input.MovePointer(new Vector2(1216, 555)); // near the bottom end
        host.Input.PressPointer();
        host.RunFrame();
        // The pointer is 5 pixels short of the rect's end, yet the value must be exactly the
        // minimum; starting at 60 shows that the press moved it.
        Assert.Equal(2, zoom.value);

        host.Input.MovePointer(new Vector2(1216, 360)); // the middle
        host.RunFrame();
        // The button is still held, so the move drags: y 360 is halfway along 160..560, giving (2
        // + 60) / 2 = 31.
        Assert.Equal(31, zoom.value, 1);
    }

    [Fact]
    public void A_built_switch_shows_its_amber_side_while_on()
    {
        var music = UIControlFactory.Switch(canvas, "Music", isOn: false);
        music.Rect().Place(Vector2.Zero, new Vector2(300, 300), new Vector2(80, 40));

        TestUi.Click(host, new Vector2(226, 213));

        Assert.True(music.isOn);
        Assert.True(music.graphic!.GameObject.ActiveSelf);
        Assert.False(music.offGraphic!.GameObject.ActiveSelf);
    }
}
