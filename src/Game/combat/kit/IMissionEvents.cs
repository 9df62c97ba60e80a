using Game.Session.Causes;

namespace Game.Combat.Kit;

/// <summary>
/// What combat tells the running mission: a shot was fired, an endless-mode enemy died, the rules
/// of a character's death ask for the mission to end. Found through <see cref="MissionLink"/>.
/// </summary>
public interface IMissionEvents
{
    /// <summary>A shot was fired: the crowd takes fright.</summary>
    void AlertPublic();

    /// <summary>An enemy died in an endless mode.</summary>
    void EnemyKilled();

    /// <summary>Completes the mission after <paramref name="time"/> seconds of game time.</summary>
    void LevelCompleted(float time);

    /// <summary>Fails the mission after <paramref name="time"/> seconds of game time, for <paramref name="cause"/>.</summary>
    void LevelFailed(float time, MissionFailure cause);

    /// <summary>Takes the play screen away at once, ahead of an ending.</summary>
    void HideGameplay();
}
