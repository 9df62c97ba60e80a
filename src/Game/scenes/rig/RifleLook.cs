using Platform.Rendering;

namespace Game.Scenes.Rig;

/// <summary>How one rifle's model is shaped and painted, in metres (the receiver's centre is the origin, the barrel points along +Z).</summary>
public sealed record RifleLook
{
    public Color Stock { get; init; } = Color.FromBytes(92, 62, 38);
    public Color Metal { get; init; } = Color.FromBytes(62, 65, 70);
    public Color Accent { get; init; } = Color.FromBytes(34, 35, 38);
    public float BarrelLength { get; init; } = 0.55f;
    public float BarrelRadius { get; init; } = 0.011f;
    public float ScopeLength { get; init; } = 0.30f;
    public float ScopeRadius { get; init; } = 0.016f;

    /// <summary>Radius of the scope's front bell.</summary>
    public float ObjectiveRadius { get; init; } = 0.024f;
    public float MagazineDepth { get; init; } = 0.03f;

    /// <summary>A bolt handle on the right (bolt-action rifles).</summary>
    public bool BoltHandle { get; init; } = true;
    public bool Suppressor { get; init; }
    public bool MuzzleBrake { get; init; }
    public bool Bipod { get; init; }

    public StockStyle StockShape { get; init; } = StockStyle.Sporter;

    /// <summary>Grooves along the barrel (lighter, and it reads as a target rifle's).</summary>
    public bool FlutedBarrel { get; init; }

    /// <summary>A shade tube ahead of the scope's objective.</summary>
    public bool Sunshade { get; init; }
}
