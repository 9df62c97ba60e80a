namespace Game.Options;

/// <summary>
/// How much the scope tells the shooter and how hard the air pushes. Assisted: the range and a dot
/// where the bullet will land, in still air. Marksman: the range, and a lighter wind shown on
/// screen. Expert: no range (range by the reticle's marks) and the full wind, seen only in the world.
/// </summary>
public enum AssistLevel
{
    Assisted,
    Marksman,
    Expert,
}
