/*
 * Checks which rectangle of a 1920×1080 screen UncoveredArea reports as still open once the UI is
 * drawn over it. Each test adds images to the canvas, then Open runs a frame and measures the draw
 * list collected from it. Calling Open again after a change measures the new state, since bands
 * stay on the canvas until the test ends.
 */
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class UncoveredAreaTests : IDisposable
{
    private readonly HeadlessHost host = TestUi.Host(1920, 1080);
    private readonly Canvas canvas = TestUi.Canvas();

    public void Dispose() => host.Dispose();

    private Rect Open()
    {
        host.RunFrame();
        return UncoveredArea.Of(UISystem.For(host.Engine).CollectDrawList(), 1920, 1080);
    }

    private Image Band(Vector2 topLeft, Vector2 size, Color? color = null)
    {
        var image = TestUi.Box(canvas, "Band", topLeft, size);
        image.color = color ?? Color.Black;
        return image;
    }

    /// <summary>Black bands round a 900-pixel lens, as a scope draws them: wider and taller than the screen, the top and bottom ones only as wide as the lens.</summary>
    private void ScopeBands()
    {
        Band(new Vector2(-3000, -1000), new Vector2(3510, 3000));
        Band(new Vector2(1410, -1000), new Vector2(3000, 3000));
        // The side bands leave x 510..1410 open. This one spans just that width, so it can cut
        // only if it is measured against what the sides left and not against the whole screen.
        Band(new Vector2(510, -3000), new Vector2(900, 3090));
        Band(new Vector2(510, 990), new Vector2(900, 3000));
    }

    [Fact]
    public void Opaque_bands_round_a_lens_leave_the_lens_square_and_no_bands_leave_the_screen()
    {
        Assert.Equal(new Rect(0, 0, 1920, 1080), Open());
        ScopeBands();
        Assert.Equal(new Rect(510, 90, 900, 900), Open());
    }

    [Fact]
    public void What_lets_the_world_through_cuts_nothing()
    {
        // One assertion covers all five shapes; if this band alone were counted, the result would
        // start at x 300 and be 1620 wide.
        Band(new Vector2(0, 0), new Vector2(300, 1080), Color.Black.WithAlpha(0.9f)); // translucent
        Band(new Vector2(0, 0), new Vector2(300, 1000));                              // short of the bottom
        Band(new Vector2(600, 0), new Vector2(300, 1080));                            // in the middle: not one rectangle
        Band(new Vector2(1620, 0), new Vector2(300, 1080)).panel = new PanelStyle();  // a rounded panel
        // Full width and black, so by its extent alone it would take the top 200 pixels; a button
        // is expected not to.
        TestUi.Button(canvas, "Wide button", new Vector2(0, 0), new Vector2(1920, 200)).GetComponent<Image>()!.color = Color.Black;
        Assert.Equal(new Rect(0, 0, 1920, 1080), Open());
    }

    [Fact]
    public void A_hidden_scope_or_a_full_screen_backdrop_are_seen_for_what_they_are()
    {
        ScopeBands();
        canvas.GameObject.SetActive(false);
        Assert.Equal(new Rect(0, 0, 1920, 1080), Open());

        canvas.GameObject.SetActive(true);
        Band(new Vector2(0, 0), new Vector2(1920, 1080));
        // Nothing is left open, so only the width is compared and the position of the empty
        // rectangle stays unspecified.
        Assert.Equal(0, Open().Width);
    }
}
