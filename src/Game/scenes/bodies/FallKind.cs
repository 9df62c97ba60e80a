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
}
