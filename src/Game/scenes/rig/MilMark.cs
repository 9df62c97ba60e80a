using System.Numerics;
using Platform.UI;

namespace Game.Scenes.Rig;

/// <summary>One mark of the reticle: <see cref="Mils"/> milliradians from the centre along <see cref="Direction"/> (reference pixels, y down).</summary>
public readonly record struct MilMark(UIRect Rect, Vector2 Direction, float Mils, MilMarkKind Kind);

public enum MilMarkKind
{
    /// <summary>Every half milliradian between the whole ones.</summary>
    Half,
    Whole,
    /// <summary>The number beside an even mark.</summary>
    Number,
}
