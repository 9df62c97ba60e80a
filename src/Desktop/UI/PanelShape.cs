using System.Numerics;

namespace Desktop.UI;

/// <summary>One panel to draw, everything in window pixels and final colours (tints applied).</summary>
internal readonly record struct PanelShape(
    Platform.Rect Rect,
    float Radius,
    Platform.Color FillTop,
    Platform.Color FillBottom,
    float BorderWidth = 0,
    Platform.Color BorderColor = default,
    Platform.Color ShadowColor = default,
    Vector2 ShadowOffset = default,
    float ShadowBlur = 0,
    float AccentWidth = 0,
    Platform.Color AccentColor = default,
    float SweepStartDegrees = 0,
    float SweepDegrees = 360);
