using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>
/// Whether a frame's interface looks exactly as the last one compared: the window presents a
/// frame only when it does not, so a change missed here would stay off screen.
/// </summary>
public sealed class DrawnPictureTests : IDisposable
{
    private static readonly Vector2 OnButton = new(150, 125), Elsewhere = new(1000, 600);

    private readonly HeadlessHost host = TestUi.Host();
    private readonly DrawnPicture picture = new();
    private readonly Fixture ui;

    public DrawnPictureTests() => ui = Fixture.Build();

    public void Dispose() => host.Dispose();

    /// <summary>A small menu: a button with a label, a textured badge, a progress bar and a caption.</summary>
    private sealed record Fixture(Button Button, Text Label, Image Badge, Texture2D BadgeTexture, Image Bar, Text Caption)
    {
        public static Fixture Build()
        {
            var canvas = TestUi.Canvas();
            var button = TestUi.Button(canvas, "Play", new Vector2(50, 100), new Vector2(200, 50));
            var label = new GameObject("Label", button.Transform).AddComponent<Text>(t => t.text = "PLAY");
            var texture = new Texture2D(4, 4, "badge");
            var badge = TestUi.Box(canvas, "Badge", new Vector2(300, 100), new Vector2(64, 64));
            badge.sprite = Sprite.Create(texture);
            var bar = TestUi.Box(canvas, "Bar", new Vector2(50, 200), new Vector2(300, 10));
            bar.fillMethod = FillMethod.Horizontal;
            bar.fillAmount = 0.5f;
            var caption = new GameObject("Caption", canvas.Transform).AddComponent<Text>(t => t.text = "READY");
            return new Fixture(button, label, badge, texture, bar, caption);
        }
    }

    private sealed class Label : Component, IOverlayDrawer
    {
        public void OnGUI() => GUI.Label(new Rect(20, 20, 300, 40), "FPS 60");
    }

    /// <summary>Runs a frame and compares its interface with the last one compared.</summary>
    private bool Unchanged()
    {
        host.RunFrame();
        var system = UISystem.For(host.Engine);
        return picture.TakeAndCompare(system.CollectDrawList(), system.Overlay.Items);
    }

    public static TheoryData<string> Changes => new()
    {
        "text", "text colour", "font size", "button hovered", "button disabled", "texture repainted", "sprite swapped",
        "fill", "moved", "opacity of a group", "hidden", "overlay label", "forgotten",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_that_shows_is_seen_and_the_frame_after_it_is_still_again(string change)
    {
        host.Input.MovePointer(Elsewhere);
        Assert.False(Unchanged()); // nothing to compare with yet
        Assert.True(Unchanged());

        switch (change)
        {
            case "text": ui.Caption.text = "STEADY"; break;
            case "text colour": ui.Caption.color = Color.Black; break;
            case "font size": ui.Caption.fontSize += 2; break;
            case "button hovered": host.Input.MovePointer(OnButton); break;
            case "button disabled": ui.Button.interactable = false; break;
            case "texture repainted":
                ui.BadgeTexture.SetPixel(0, 0, Color.Black);
                ui.BadgeTexture.Apply();
                break;
            case "sprite swapped": ui.Badge.sprite = Sprite.Create(ui.BadgeTexture); break;
            case "fill": ui.Bar.fillAmount = 0.75f; break;
            case "moved": ui.Badge.GetComponent<UIRect>()!.Place(Vector2.Zero, new Vector2(310, 100), new Vector2(64, 64)); break;
            case "opacity of a group": ui.Badge.GameObject.AddComponent<CanvasGroup>(g => g.alpha = 0.5f); break;
            case "hidden": ui.Caption.GameObject.SetActive(false); break;
            case "overlay label": new GameObject("Tool").AddComponent<Label>(); break;
            case "forgotten": picture.Forget(); break;
        }

        Assert.False(Unchanged());
        Assert.True(Unchanged());
    }

    [Fact]
    public void The_same_words_in_a_new_string_and_a_pointer_moved_over_nothing_change_nothing()
    {
        Assert.False(Unchanged());
        ui.Label.text = new string("PLAY".ToCharArray());
        host.Input.MovePointer(Elsewhere);
        host.RunFrame();
        host.Input.MovePointer(Elsewhere + new Vector2(40, 0));
        Assert.True(Unchanged());
    }

    [Fact]
    public void An_interface_showing_a_cameras_picture_is_never_the_same()
    {
        var canvas = TestUi.Canvas("Inset");
        new GameObject("Picture", canvas.Transform).AddComponent<RawImage>(r => r.texture = new RenderTexture(64, 64));
        Assert.False(Unchanged());
        Assert.False(Unchanged());
    }
}
