using System.Collections;
using Platform.Core;

namespace Game.Session.Lifecycle;

// Switching the player rig on, for scene events that bind to it.
public sealed partial class GameStateManager
{
    /// <summary>Metres the spawn routine lifts the rig, so it is set down clear of the floor.</summary>
    public const float SpawnLiftMetres = 2f;

    public void SpawnPlayer() => currentPlayer?.SetActive(true);

    /// <summary>
    /// Lifts the rig, switches it off and, a frame later, on again (so its components start afresh
    /// where it now stands), then lets the countdown run.
    /// </summary>
    public IEnumerator SpawnPlayer(Transform? unused)
    {
        if (currentPlayer != null)
        {
            currentPlayer.Transform.Position += new System.Numerics.Vector3(0, SpawnLiftMetres, 0);
            currentPlayer.SetActive(false);
        }
        yield return null;
        currentPlayer?.SetActive(true);
        timeCheck = true;
    }
}
