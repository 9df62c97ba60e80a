using System.Numerics;
using Game.Combat.Kit;

namespace Game.Combat.Ballistics;

/// <summary>
/// A rifle's ballistics: its cartridge's muzzle speed and G7 ballistic coefficient (the makers'
/// published figures), the scope's height over the bore and the range the rifle is zeroed at. The
/// bore is tilted up by <see cref="ZeroRadians"/> from the line of sight, so the bullet rises
/// through that line and falls back across it at the zero range.
/// </summary>
public sealed record Cartridge
{
    /// <summary>The class of cartridge and load, for the shop and the debrief.</summary>
    public required string Name { get; init; }

    /// <summary>Metres per second at the muzzle.</summary>
    public required float MuzzleSpeed { get; init; }

    /// <summary>G7 ballistic coefficient, lb/in²; 0 flies in vacuum.</summary>
    public required float BallisticCoefficient { get; init; }

    /// <summary>Metres from the bore's axis up to the scope's.</summary>
    public float SightHeight { get; init; } = 0.038f;

    /// <summary>Metres at which the bullet crosses the line of sight on its way down.</summary>
    public float ZeroRange { get; init; } = 100f;

    private float? zero;

    public Cartridge() { }

    /// <summary>A copy (<c>with</c>) solves its own zero: its sight height or zero range may differ.</summary>
    [System.Diagnostics.CodeAnalysis.SetsRequiredMembers]
    private Cartridge(Cartridge original)
    {
        Name = original.Name;
        MuzzleSpeed = original.MuzzleSpeed;
        BallisticCoefficient = original.BallisticCoefficient;
        SightHeight = original.SightHeight;
        ZeroRange = original.ZeroRange;
    }

    public float DragFactor => Atmosphere.DragFactor(BallisticCoefficient);

    /// <summary>Radians the bore points above the line of sight for the zero, solved once with the flight itself.</summary>
    public float ZeroRadians => zero ??= SolveZero();

    /// <summary>
    /// The bullet as it leaves the rifle: from the bore under the line of sight at
    /// <paramref name="eye"/>, along the line of sight turned up by the zero and the elevation set,
    /// and right by the windage set (milliradians, positive up and right).
    /// </summary>
    public BulletFlight Launch(Vector3 eye, Vector3 forward, Vector3 up, float elevationMils = 0f, float windageMils = 0f, Vector3 wind = default)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, forward);
        right = right.LengthSquared() > 1e-12f ? Vector3.Normalize(right) : Vector3.UnitX;
        up = Vector3.Cross(forward, right);
        float rise = MathF.Tan(ZeroRadians + elevationMils / 1000f);
        float aside = MathF.Tan(windageMils / 1000f);
        var direction = Vector3.Normalize(forward + up * rise + right * aside);
        return new BulletFlight(eye - up * SightHeight, direction * MuzzleSpeed, DragFactor, wind);
    }

    /// <summary>The frame of a line of sight along <paramref name="forward"/> with the world's up kept up (no cant).</summary>
    public static Vector3 LevelUp(Vector3 forward)
    {
        var f = Vector3.Normalize(forward);
        var right = Vector3.Cross(Vector3.UnitY, f);
        if (right.LengthSquared() < 1e-10f) right = Vector3.UnitX;
        return Vector3.Normalize(Vector3.Cross(f, Vector3.Normalize(right)));
    }

    private float SolveZero()
    {
        if (!(ZeroRange > 0) || !(MuzzleSpeed > 0)) return 0f;
        // Secant steps on the height at the zero range, from the vacuum guess; three or four reach a micrometre.
        float t = ZeroRange / MuzzleSpeed;
        float a = (SightHeight + 0.5f * Atmosphere.Gravity * t * t) / ZeroRange;
        float b = a * 1.05f;
        float ha = HeightAtZero(a), hb = HeightAtZero(b);
        for (int i = 0; i < 12 && MathF.Abs(hb) > 1e-6f && hb != ha; i++)
        {
            float c = b - hb * (b - a) / (hb - ha);
            (a, ha) = (b, hb);
            b = c;
            hb = HeightAtZero(b);
        }
        return b;
    }

    private float HeightAtZero(float radians)
    {
        var flight = new BulletFlight(new Vector3(0, -SightHeight, 0),
            new Vector3(0, MathF.Sin(radians), MathF.Cos(radians)) * MuzzleSpeed, DragFactor);
        return Trajectory.ToPlane(ref flight, Vector3.Zero, Vector3.UnitZ, ZeroRange) ? flight.Position.Y : float.NaN;
    }
}
