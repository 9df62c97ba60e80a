/*
 * Checks where canvas layout puts rectangles in window pixels, for several window sizes and both
 * scale modes used here. Each test opens a headless host, builds a small tree under a canvas and
 * compares ScreenRect with worked numbers through AssertRect. The host comes first because the
 * objects are handed no engine, yet the host's screen size decides their layout.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class CanvasLayoutTests
{
    // A 300×100 badge 20 px in from the top-right corner of a 1920×1080 layout, with a child
    // stretched over it with 10 px insets.
    [Theory]
    [InlineData(1920, 1080, CanvasScaleMode.FitInside, 1600f, 20f, 300f, 100f)]
    [InlineData(1280, 720, CanvasScaleMode.FitInside, 1066.6667f, 13.3333f, 200f, 66.6667f)]
    [InlineData(2560, 1080, CanvasScaleMode.FitInside, 2240f, 20f, 300f, 100f)] // wide: the height decides
    [InlineData(1024, 768, CanvasScaleMode.FitInside, 853.3333f, 10.6667f, 160f, 53.3333f)] // 4:3: the width decides
    [InlineData(1024, 768, CanvasScaleMode.MatchHeight, 796.4444f, 14.2222f, 213.3333f, 71.1111f)]
    [InlineData(3840, 2160, CanvasScaleMode.MatchHeight, 3200f, 40f, 600f, 200f)]
    public void A_corner_anchored_rect_and_its_stretched_child_follow_the_window(
        int width, int height, CanvasScaleMode mode, float x, float y, float w, float h)
    {
        using var host = TestUi.Host(width, height);
        var canvas = TestUi.Canvas();
        canvas.scaleMode = mode;
        // The anchor also picks the point of the badge that is placed, so (1, 0) puts its
        // top-right corner at the offset. At 1024×768 with FitInside the scale is 1024/1920 =
        // 0.5333, so x = 1024 - 320 × 0.5333 = 853.33.
        var badge = new GameObject("Badge", canvas.Transform).AddComponent<UIRect>(r => r.Place(new Vector2(1, 0), new Vector2(-20, 20), new Vector2(300, 100)));
        var inner = new GameObject("Inner", badge.Transform).AddComponent<UIRect>(r => r.Stretch(10, 10, 10, 10));

        AssertRect(new Rect(x, y, w, h), badge.ScreenRect);
        // Insets are given in reference pixels, so they shrink or grow with the canvas scale like
        // the badge itself.
        float inset = 10 * canvas.ScaleFactor;
        AssertRect(new Rect(x + inset, y + inset, w - 2 * inset, h - 2 * inset), inner.ScreenRect);
    }

    [Fact]
    public void Positive_y_moves_down_and_an_object_without_a_rect_fills_its_parent()
    {
        using var host = TestUi.Host(1280, 720);
        var canvas = TestUi.Canvas();
        // At scale 2/3 the offset of 150 becomes 100 px: the centre lies at y 360 + 100 = 460, and
        // half of the 200 px height above it gives a top of 360.
        var centred = new GameObject("Centred", canvas.Transform).AddComponent<UIRect>(r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(600, 300)));
        var plain = new GameObject("Plain", centred.Transform);
        var label = new GameObject("Label", plain.Transform).AddComponent<Text>();

        AssertRect(new Rect(440, 360, 400, 200), centred.ScreenRect);
        AssertRect(centred.ScreenRect, label.ScreenRect);
    }

    [Fact]
    public void The_canvas_rect_is_the_window_and_follows_a_resize()
    {
        using var host = TestUi.Host(1280, 720);
        var canvas = TestUi.Canvas();
        var bar = new GameObject("Bar", canvas.Transform).AddComponent<UIRect>(r => r.Stretch(0, 0, 0, 980)); // top 100 reference px

        // No frame runs between the resize and the asserts, so ScreenRect has to reflect the new
        // size when it is read.
        host.Engine.Screen.Width = 1600;
        host.Engine.Screen.Height = 900;

        AssertRect(new Rect(0, 0, 1600, 900), canvas.ScreenRect);
        AssertRect(new Rect(0, 0, 1600, 100 * 900 / 1080f), bar.ScreenRect);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        // The expected numbers are rounded to four decimals, so exact float equality would be too
        // strict.
        const float tolerance = 0.01f;
        bool close = MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance
            && MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance;
        Assert.True(close, $"expected {expected}, got {actual}");
    }
}
