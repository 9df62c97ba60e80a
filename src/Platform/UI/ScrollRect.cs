using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// A view onto content larger than itself: <see cref="content"/> (anchored at the viewport's top-left)
/// moves inside <see cref="viewport"/> (give it a <see cref="RectMask"/>) by dragging, by the wheel and
/// by the linked scroll bars. <see cref="normalizedPosition"/> is 0 at the top-left and 1 at the
/// bottom-right end of the content; linked bars follow it and set it.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler, IScrollHandler, ILateUpdatable
{
    private Vector2 position;
    private Action<float>? fromHorizontalBar;
    private Action<float>? fromVerticalBar;

    public UIRect? content;

    /// <summary>The visible area; the scroll view's own rectangle when left unset.</summary>
    public UIRect? viewport;
    public bool horizontal;
    public bool vertical = true;
    public Scrollbar? horizontalScrollbar;
    public Scrollbar? verticalScrollbar;

    /// <summary>Reference pixels moved per wheel notch.</summary>
    public float scrollSensitivity = 80f;
    public readonly UIEvent<Vector2> onValueChanged = new();

    public Vector2 normalizedPosition
    {
        get => position;
        set => Set(value, notify: true);
    }

    /// <summary>How far the content can move, in window pixels (0 where it fits).</summary>
    public Vector2 ScrollRange
    {
        get
        {
            if (content is null) return Vector2.Zero;
            var view = ViewRect;
            var c = content.ScreenRect;
            return new Vector2(MathF.Max(0, c.Width - view.Width), MathF.Max(0, c.Height - view.Height));
        }
    }

    public void OnDrag(PointerEventData eventData) => MoveBy(-eventData.delta);

    public void OnScroll(PointerEventData eventData)
    {
        float pixels = eventData.scrollDelta * scrollSensitivity * Scale;
        MoveBy(vertical ? new Vector2(0, -pixels) : new Vector2(-pixels, 0));
    }

    public void LateUpdate() => Place();

    protected internal override void OnEnable()
    {
        fromHorizontalBar ??= v => Set(position with { X = v }, notify: true);
        fromVerticalBar ??= v => Set(position with { Y = v }, notify: true);
        horizontalScrollbar?.onValueChanged.AddListener(fromHorizontalBar);
        verticalScrollbar?.onValueChanged.AddListener(fromVerticalBar);
        Place();
    }

    protected internal override void OnDisable()
    {
        if (fromHorizontalBar is not null) horizontalScrollbar?.onValueChanged.RemoveListener(fromHorizontalBar);
        if (fromVerticalBar is not null) verticalScrollbar?.onValueChanged.RemoveListener(fromVerticalBar);
    }

    private Rect ViewRect => viewport?.ScreenRect ?? UIRect.FrameOf(GameObject).Rect;

    private float Scale => GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;

    private void MoveBy(Vector2 pixels)
    {
        var range = ScrollRange;
        var next = position;
        if (horizontal && range.X > 0) next.X += pixels.X / range.X;
        if (vertical && range.Y > 0) next.Y += pixels.Y / range.Y;
        Set(next, notify: true);
    }

    private void Set(Vector2 input, bool notify)
    {
        var v = Vector2.Clamp(input, Vector2.Zero, Vector2.One);
        if (v == position) return;
        position = v;
        Place();
        if (notify) onValueChanged.Invoke(position);
    }

    /// <summary>Moves the content to the position and brings the bars in line (without echoing back).</summary>
    private void Place()
    {
        if (content is null) return;
        var range = ScrollRange;
        float scale = Scale;
        if (scale > 0) content.anchoredPosition = new Vector2(-position.X * range.X, -position.Y * range.Y) / scale;
        var view = ViewRect;
        var c = content.ScreenRect;
        UpdateBar(horizontalScrollbar, position.X, c.Width > 0 ? view.Width / c.Width : 1);
        UpdateBar(verticalScrollbar, position.Y, c.Height > 0 ? view.Height / c.Height : 1);
    }

    private static void UpdateBar(Scrollbar? bar, float value, float visible)
    {
        if (bar is null) return;
        bar.size = MathF.Min(1, visible);
        bar.SetValueWithoutNotify(value);
    }
}
