using Platform.Core;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// A widget that draws something in its rectangle (a text, an image). A graphic with
/// <see cref="raycastTarget"/> set takes the pointer: what lies under it receives nothing.
/// </summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;

    /// <summary>Whether the pointer stops at this graphic (and its events go to it and its parents).</summary>
    public bool raycastTarget = true;

    /// <summary>This graphic's rectangle in window pixels (its object's, or its parent's when it has none).</summary>
    public Rect ScreenRect => UIRect.FrameOf(GameObject).Rect;

    /// <summary>The canvas this graphic draws on, if any.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();
}
