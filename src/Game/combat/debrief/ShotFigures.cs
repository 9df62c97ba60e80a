using System.Globalization;

namespace Game.Combat.Debrief;

/// <summary>A shot's figures as the debrief shows them: metres to a tenth, seconds to a thousandth, the drop in centimetres under a metre.</summary>
public static class ShotFigures
{
    public static string Distance(ShotRecord shot) => string.Create(CultureInfo.InvariantCulture, $"{shot.DistanceMetres:0.0} m");

    public static string FlightTime(ShotRecord shot) => string.Create(CultureInfo.InvariantCulture, $"{shot.FlightSeconds:0.000} s");

    public static string Drop(ShotRecord shot)
    {
        float metres = shot.DropMetres;
        return metres < 1f
            ? string.Create(CultureInfo.InvariantCulture, $"{metres * 100f:0.0} cm")
            : string.Create(CultureInfo.InvariantCulture, $"{metres:0.00} m");
    }

    public static string Struck(ShotRecord shot) => shot.Ending switch
    {
        ShotEnd.Head => shot.StruckBystander ? "HEAD · BYSTANDER" : "HEAD",
        ShotEnd.Body => shot.StruckBystander ? "BODY · BYSTANDER" : "BODY",
        ShotEnd.Scenery => "SCENERY · MISS",
        _ => "NOTHING · MISS",
    };
}
