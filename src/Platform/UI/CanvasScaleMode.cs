namespace Platform.UI;

/// <summary>How a canvas turns its 1920×1080 reference layout into window pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>scale = min(width / 1920, height / 1080): the whole reference layout stays on screen at any aspect ratio.</summary>
    FitInside,

    /// <summary>scale = height / 1080: sizes follow the window height; a narrow window may cut the sides.</summary>
    MatchHeight,
}
