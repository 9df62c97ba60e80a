namespace Game.Combat.Debrief;

/// <summary>
/// The mission's shots counted as they end: fired, those that struck a person, those that struck a
/// head, the longest distance of a hit, and whether any struck someone to be spared (a bystander, a
/// hostage, an officer).
/// </summary>
public sealed class ShotTally
{
    public int Fired { get; private set; }
    public int Hits { get; private set; }
    public int HeadHits { get; private set; }
    public float LongestHitMetres { get; private set; }
    public bool StruckSpared { get; private set; }

    public void Shot() => Fired++;

    /// <param name="spared">the person struck is not a target</param>
    public void Ended(ShotEnd ending, float distanceMetres, bool spared)
    {
        if (ending is not (ShotEnd.Head or ShotEnd.Body)) return;
        Hits++;
        if (ending == ShotEnd.Head) HeadHits++;
        if (distanceMetres > LongestHitMetres) LongestHitMetres = distanceMetres;
        if (spared) StruckSpared = true;
    }
}
