namespace Platform.UI;

/// <summary>
/// One graphic to draw this frame, in drawing order: its rectangle and the clip rectangle it is
/// drawn in (the window unless a <see cref="RectMask"/> above it narrows it), both in window pixels,
/// the canvas scale (window pixels per reference pixel) for sizes such as fonts and corner radii,
/// the opacity of the <see cref="CanvasGroup"/>s above it, and whether it may take the pointer.
/// </summary>
public readonly record struct UIDrawItem(Graphic Graphic, Rect Rect, Rect Clip, float Scale, float Alpha = 1f, bool TakesPointer = true);
