namespace Platform;

/// <summary>
/// One graphic to draw this frame, in drawing order: its rectangle and the clip rectangle it is
/// drawn in (the window unless a <see cref="RectMask"/> above it narrows it), both in window pixels,
/// and the canvas scale (window pixels per reference pixel) for sizes such as fonts and corner radii.
/// </summary>
public readonly record struct UIDrawItem(Graphic Graphic, Rect Rect, Rect Clip, float Scale);
