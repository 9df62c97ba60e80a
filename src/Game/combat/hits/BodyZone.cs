namespace Game.Combat.Hits;

/// <summary>Body-zone codes (a hit receiver's <c>Suffix</c>) and the labels the score display shows for them.</summary>
public static class BodyZone
{
    public const int Head = 0;
    public const int Body = 1;
    public const int Arm = 2;
    public const int Leg = 3;
    public const int Buttocks = 4;

    private static readonly string[] labels = ["Head shot", "Body shot", "Arm shot", "Leg shot", "Ass shot"];

    /// <summary>Only the head counts as a head shot.</summary>
    public static bool IsHeadShot(int code) => code == Head;

    /// <summary>The label of a zone, or null for a code outside 0..4.</summary>
    public static string? Label(int code) => code >= 0 && code < labels.Length ? labels[code] : null;
}
