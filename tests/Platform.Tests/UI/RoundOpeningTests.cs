using System.Numerics;
using Platform.Hosting;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>
/// The circle outside which a lens-like picture hides the world: the world is not shaded there, so
/// a circle too small would cut a visible part of it away.
/// </summary>
public sealed class RoundOpeningTests : IDisposable
{
    private readonly HeadlessHost host = TestUi.Host();
    private readonly Canvas canvas = TestUi.Canvas();

    public void Dispose() => host.Dispose();

    /// <summary>A square texture opaque black but for a clear disc of <paramref name="clearRadius"/> texels round its centre.</summary>
    private static Texture2D Lens(int size, float clearRadius)
    {
        var t = new Texture2D(size, size, "lens");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - size / 2f, dy = y + 0.5f - size / 2f;
                t.SetPixel(x, y, dx * dx + dy * dy < clearRadius * clearRadius ? Color.Clear : Color.Black);
            }
        t.Apply();
        return t;
    }

    [Fact]
    public void The_circle_reaches_past_every_texel_that_lets_anything_through()
    {
        var lens = Lens(64, 20);
        float share = RoundOpening.OpaqueBeyond(lens)!.Value;
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                if (lens.Pixels[(y * 64 + x) * 4 + 3] == 255) continue;
                foreach (var corner in new[] { new Vector2(x, y), new Vector2(x + 1, y), new Vector2(x, y + 1), new Vector2(x + 1, y + 1) })
                    Assert.True(Vector2.Distance(corner, new Vector2(32, 32)) <= share * 32 + 1e-3f);
            }
        Assert.InRange(share * 32, 21.5f, 23.5f);
        Assert.InRange(RoundOpening.ClearWithin(lens) * 32, 17.5f, 19.5f);

        var cornerClear = Lens(64, 20);
        cornerClear.SetPixel(0, 0, Color.Clear);
        cornerClear.Apply();
        Assert.Null(RoundOpening.OpaqueBeyond(cornerClear));
    }

    [Fact]
    public void Only_an_opaque_untinted_large_square_picture_makes_an_opening()
    {
        var image = TestUi.Box(canvas, "Lens", new Vector2(510, 90), new Vector2(900, 900));
        image.sprite = Sprite.Create(Lens(64, 20));
        var opening = new RoundOpening();
        RoundOpening.Circle? Now()
        {
            host.RunFrame();
            return opening.Of(UISystem.For(host.Engine).CollectDrawList(), 1920, 1080);
        }

        var circle = Now();
        Assert.NotNull(circle);
        Assert.Equal(new Vector2(960, 540), circle.Value.Centre);
        Assert.InRange(circle.Value.Radius, 21.5f / 32 * 450, 23.5f / 32 * 450);

        image.color = Color.White.WithAlpha(0.9f);
        Assert.Null(Now());
        image.color = Color.White;
        image.GetComponent<UIRect>()!.Place(Vector2.Zero, new Vector2(510, 90), new Vector2(200, 200)); // small: an icon
        Assert.Null(Now());
        image.GetComponent<UIRect>()!.Place(Vector2.Zero, new Vector2(510, 90), new Vector2(900, 600)); // not square
        Assert.Null(Now());
        image.GetComponent<UIRect>()!.Place(Vector2.Zero, new Vector2(510, 90), new Vector2(900, 900));
        image.GameObject.AddComponent<CanvasGroup>(g => g.alpha = 0.5f); // fading in
        Assert.Null(Now());
    }
}
