namespace Game.Combat.Kit;

/// <summary>
/// The mission as the bullet camera sees it: the play screen and the player's rig, which a bullet's
/// flight hides and the view's return gives back, and whether the mission has ended (then the end
/// screens own the view). Found through <see cref="MissionLink"/>.
/// </summary>
public interface IMissionView
{
    bool HasEnded { get; }

    void HideGameplay();

    void ShowGameplay();

    void HidePlayerCameras();

    /// <summary>Hides the rig after <paramref name="delay"/> seconds of game time.</summary>
    void HidePlayerObjects(float delay);

    void ShowPlayerObjects();

    void ShowPlayerCameras();
}
