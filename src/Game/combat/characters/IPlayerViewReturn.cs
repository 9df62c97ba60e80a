namespace Game.Combat.Characters;

/// <summary>
/// The mission's final camera, as the registry sees it: after an enemy's death that leaves others
/// alive, it is told to give the view back to the player (overlay, rig, cameras and normal
/// time) after a delay.
/// </summary>
public interface IPlayerViewReturn
{
    /// <summary>Gives the player's view back after <paramref name="t"/> seconds of game time.</summary>
    void ActivePlayer(float t);
}
