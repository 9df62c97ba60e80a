using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>Positions along a slider's or scroll bar's direction, shared by both.</summary>
internal static class SlideAxis
{
    /// <summary>Where <paramref name="p"/> lies along <paramref name="area"/>, 0 at the direction's start, 1 at its end (not clamped).</summary>
    public static float Along(Rect area, Vector2 p, SlideDirection d) => d switch
    {
        SlideDirection.LeftToRight => Ratio(p.X - area.X, area.Width),
        SlideDirection.RightToLeft => Ratio(area.XMax - p.X, area.Width),
        SlideDirection.TopToBottom => Ratio(p.Y - area.Y, area.Height),
        _ => Ratio(area.YMax - p.Y, area.Height),
    };

    /// <summary>Length of the area along the direction, in window pixels.</summary>
    public static float Length(Rect area, SlideDirection d) => IsHorizontal(d) ? area.Width : area.Height;

    public static bool IsHorizontal(SlideDirection d) => d is SlideDirection.LeftToRight or SlideDirection.RightToLeft;

    /// <summary>Sets <paramref name="r"/>'s anchors to cover <paramref name="start"/>..<paramref name="end"/> (0..1 along the direction) and the full cross axis.</summary>
    public static void Span(UIRect r, float start, float end, SlideDirection d)
    {
        (r.anchorMin, r.anchorMax) = d switch
        {
            SlideDirection.LeftToRight => (new Vector2(start, 0), new Vector2(end, 1)),
            SlideDirection.RightToLeft => (new Vector2(1 - end, 0), new Vector2(1 - start, 1)),
            SlideDirection.TopToBottom => (new Vector2(0, start), new Vector2(1, end)),
            _ => (new Vector2(0, 1 - end), new Vector2(1, 1 - start)),
        };
    }

    /// <summary>Anchors <paramref name="r"/> at <paramref name="at"/> along the direction and centred across it, so a handle keeps its own size.</summary>
    public static void Point(UIRect r, float at, SlideDirection d)
    {
        var anchor = d switch
        {
            SlideDirection.LeftToRight => new Vector2(at, 0.5f),
            SlideDirection.RightToLeft => new Vector2(1 - at, 0.5f),
            SlideDirection.TopToBottom => new Vector2(0.5f, at),
            _ => new Vector2(0.5f, 1 - at),
        };
        r.anchorMin = r.anchorMax = anchor;
        r.pivot = new Vector2(0.5f, 0.5f);
        r.anchoredPosition = Vector2.Zero;
    }

    /// <summary>The rectangle a handle moves in: its parent's, or the widget's own.</summary>
    public static Rect AreaOf(UIRect? handle, GameObject fallback) =>
        handle?.Transform.Parent is { } parent ? UIRect.FrameOf(parent.GameObject).Rect : UIRect.FrameOf(fallback).Rect;

    private static float Ratio(float a, float length) => length > 0 ? a / length : 0f;
}
