using System.Numerics;

namespace Platform.UI;

/// <summary>One pointer event as a widget receives it; positions are window pixels from the top-left.</summary>
public sealed record PointerEventData
{
    /// <summary>Which pointer: 0 for the mouse's left button (the only one the widgets answer).</summary>
    public int pointerId { get; init; }
    public Vector2 position { get; init; }

    /// <summary>Movement since the previous event of this press, in window pixels.</summary>
    public Vector2 delta { get; init; }

    /// <summary>Where the press began.</summary>
    public Vector2 pressPosition { get; init; }

    /// <summary>Wheel notches for a scroll event (positive away from the player).</summary>
    public float scrollDelta { get; init; }
}
