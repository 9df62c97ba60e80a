using System.Numerics;

namespace Desktop.UI;

/// <summary>One panel to draw, everything in window pixels and final colours (tints applied).</summary>
internal readonly record struct PanelShape(
    Platform.UI.Rect Rect,
    float Radius,
    Platform.Rendering.Color FillTop,
    Platform.Rendering.Color FillBottom,
    float BorderWidth = 0,
    Platform.Rendering.Color BorderColor = default,
    Platform.Rendering.Color ShadowColor = default,
    Vector2 ShadowOffset = default,
    float ShadowBlur = 0,
    float AccentWidth = 0,
    Platform.Rendering.Color AccentColor = default,
    float SweepStartDegrees = 0,
    float SweepDegrees = 360);
