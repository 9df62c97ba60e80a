namespace Game.Scenes.Bodies;

/// <summary>How a character holds itself while nothing happens to it, and what it carries.</summary>
public enum Stance
{
    Standing,
    /// <summary>Hands raised (a hostage).</summary>
    HandsUp,
    /// <summary>A pistol held out in the right hand (a kidnapper, a gunman).</summary>
    Pistol,
    /// <summary>A briefcase in the left hand (a dealer, a courier).</summary>
    Briefcase,
    /// <summary>Both arms reaching forward (a zombie).</summary>
    Reaching,
    /// <summary>Seated on a bench or a café chair in front of it (a reader, a diner).</summary>
    Sitting,
}
