using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// Where a widget sits inside its parent, in reference pixels (1920×1080), y downward:
/// anchor (0, 0) is the parent's top-left corner and (1, 1) its bottom-right. The anchors pick
/// a point (or, when min and max differ, a span) of the parent; <see cref="pivot"/> is the point
/// of this rectangle placed at <see cref="anchoredPosition"/> from the anchors; <see cref="sizeDelta"/>
/// is the size where the anchors meet and is added to the span where they differ. An object
/// without a UIRect fills its parent; a canvas fills the window.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>This rectangle in window pixels for the current screen, through the parent chain.</summary>
    public Rect ScreenRect
    {
        get
        {
            var (parentRect, scale) = ParentFrame(GameObject);
            return Resolve(parentRect, scale);
        }
    }

    /// <summary>This rectangle inside a parent rectangle (window pixels) at a canvas scale.</summary>
    public Rect Resolve(Rect parent, float scale)
    {
        if (GameObject.GetComponent<Canvas>() is { } canvas) return canvas.ScreenRect;
        float x0 = parent.X + anchorMin.X * parent.Width, x1 = parent.X + anchorMax.X * parent.Width;
        float y0 = parent.Y + anchorMin.Y * parent.Height, y1 = parent.Y + anchorMax.Y * parent.Height;
        float w = x1 - x0 + sizeDelta.X * scale;
        float h = y1 - y0 + sizeDelta.Y * scale;
        float px = x0 + (x1 - x0) * pivot.X + anchoredPosition.X * scale;
        float py = y0 + (y1 - y0) * pivot.Y + anchoredPosition.Y * scale;
        return new Rect(px - pivot.X * w, py - pivot.Y * h, w, h);
    }

    /// <summary>Anchors and pivot at one point of the parent (e.g. (1, 0) top-right), offset by <paramref name="position"/>.</summary>
    public UIRect Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = pivot = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    /// <summary>Stretches over the parent with insets in reference pixels.</summary>
    public UIRect Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        return this;
    }

    /// <summary>The rectangle and scale that an object's children are laid out in.</summary>
    internal static (Rect Rect, float Scale) FrameOf(GameObject go)
    {
        if (go.GetComponent<Canvas>() is { } canvas) return (canvas.ScreenRect, canvas.ScaleFactor);
        var (parentRect, scale) = ParentFrame(go);
        return go.GetComponent<UIRect>() is { } rect ? (rect.Resolve(parentRect, scale), scale) : (parentRect, scale);
    }

    private static (Rect Rect, float Scale) ParentFrame(GameObject go)
    {
        var parent = go.Transform.Parent;
        if (parent is not null) return FrameOf(parent.GameObject);
        var screen = go.Engine.Screen;
        return (new Rect(0, 0, screen.Width, screen.Height), 1f);
    }
}
