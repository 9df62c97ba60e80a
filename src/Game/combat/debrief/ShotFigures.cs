using System.Globalization;

namespace Game.Combat.Debrief;

/// <summary>
/// A shot's figures as the debrief shows them: metres to a tenth, seconds to a thousandth,
/// lengths in centimetres under a metre, angles in milliradians to a tenth. A shot that struck
/// nothing is "beyond" the ground it was seen to fly over, rounded down to ten metres.
/// </summary>
public static class ShotFigures
{
    public static string Distance(ShotRecord shot) => shot.Ending == ShotEnd.Nothing
        ? string.Create(CultureInfo.InvariantCulture, $"beyond {MathF.Floor(shot.BeyondMetres / 10f) * 10f:#,0} m")
        : string.Create(CultureInfo.InvariantCulture, $"{shot.DistanceMetres:#,0.0} m");

    public static string FlightTime(ShotRecord shot) => string.Create(CultureInfo.InvariantCulture, $"{shot.FlightSeconds:0.000} s");

    public static string Drop(ShotRecord shot) => Length(shot.DropMetres);

    /// <summary>The wind's drift, right or left ("42.0 cm R"), or "none".</summary>
    public static string Drift(ShotRecord shot) => Aside(shot.DriftMetres, "R", "L");

    /// <summary>The turrets as set for the shot ("U 9.6 · R 0.4 mil"; "zero" when both are).</summary>
    public static string Turrets(ShotRecord shot) => shot.ElevationMils == 0 && shot.WindageMils == 0
        ? "zero"
        : $"{Mils(shot.ElevationMils, "U", "D")} · {Mils(shot.WindageMils, "R", "L")} mil";

    /// <summary>Where the reticle's centre was held against the point struck ("U 2.3 · L 0.4 mil"), the strike's mirror.</summary>
    public static string Hold(ShotRecord shot)
    {
        var (up, right) = shot.StrikeMils;
        return $"{Mils(-up, "U", "D")} · {Mils(-right, "R", "L")} mil";
    }

    /// <summary>Where the bullet struck against the reticle's centre ("23.0 cm low · 4.0 cm R").</summary>
    public static string Strike(ShotRecord shot)
    {
        float below = shot.BelowSightMetres;
        string height = MathF.Abs(below) < 0.005f ? "level" : Length(MathF.Abs(below)) + (below > 0 ? " low" : " high");
        return $"{height} · {Aside(shot.RightOfSightMetres, "R", "L")}";
    }

    private static string Length(float metres) => MathF.Abs(metres) < 1f
        ? string.Create(CultureInfo.InvariantCulture, $"{metres * 100f:0.0} cm")
        : string.Create(CultureInfo.InvariantCulture, $"{metres:0.00} m");

    private static string Aside(float metres, string positive, string negative) => MathF.Abs(metres) < 0.0005f
        ? "none"
        : Length(MathF.Abs(metres)) + " " + (metres > 0 ? positive : negative);

    private static string Mils(float mils, string positive, string negative) => MathF.Abs(mils) < 0.05f
        ? "0.0"
        : string.Create(CultureInfo.InvariantCulture, $"{(mils > 0 ? positive : negative)} {MathF.Abs(mils):0.0}");

    public static string Struck(ShotRecord shot) => shot.Ending switch
    {
        ShotEnd.Head => shot.StruckBystander ? "HEAD · BYSTANDER" : "HEAD",
        ShotEnd.Body => shot.StruckBystander ? "BODY · BYSTANDER" : "BODY",
        ShotEnd.Scenery => "SCENERY · MISS",
        _ => "NOTHING · MISS",
    };
}
