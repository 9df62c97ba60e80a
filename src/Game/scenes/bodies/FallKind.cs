namespace Game.Scenes.Bodies;

/// <summary>Which way a dying character goes down.</summary>
public enum FallKind
{
    /// <summary>Onto the back, away from a shot from the front.</summary>
    Backward,
    /// <summary>Face down, from a shot in the back or the legs.</summary>
    Forward,
    /// <summary>Onto the left side.</summary>
    Left,
    /// <summary>Onto the right side.</summary>
    Right,
    /// <summary>Knees give, and the body slumps sitting where it stood (walls on every side it could fall to).</summary>
    Slump,
    /// <summary>A head shot: both knees fold at once and the body drops where it stood, onto its left side.</summary>
    CrumpleLeft,
    /// <summary>A head shot: as <see cref="CrumpleLeft"/>, onto the right side.</summary>
    CrumpleRight,
    /// <summary>A hit in the left leg: it buckles, the body goes down on that knee, then over onto its left side.</summary>
    BuckleLeft,
    /// <summary>A hit in the right leg: as <see cref="BuckleLeft"/>, to the right.</summary>
    BuckleRight,
}
