namespace Game.Combat.Debrief;

/// <summary>What a shot ended on.</summary>
public enum ShotEnd
{
    /// <summary>It flew out of the world (or its time ran out) without striking anything.</summary>
    Nothing,
    Scenery,
    Body,
    Head,
}
