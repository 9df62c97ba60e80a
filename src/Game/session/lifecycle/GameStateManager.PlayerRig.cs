using Game.Combat.Kit;
using Platform.Core;
using Platform.Rendering;

namespace Game.Session.Lifecycle;

// The player rig as the bullet camera sees it: what makes up the player and which cameras were on
// when the briefing opened, hidden while a bullet is followed and shown again afterwards.
public sealed partial class GameStateManager
{
    /// <summary>
    /// Collects the rig and its view object, and every camera that is on right now; cameras turned
    /// on later (the bullet camera's own) are therefore never hidden or shown here.
    /// </summary>
    public void GetPlayerGameobjects(GameObject? unused = null)
    {
        if (currentPlayer != null)
        {
            currentPlayerObjects.Add(currentPlayer);
            var view = currentPlayer.GetComponent<FirstPersonController>()?.MainViewObject;
            if (view != null) currentPlayerObjects.Add(view);
        }
        foreach (var camera in FindObjectsOfType<Camera>())
            if (camera.Enabled) currentPlayerCameras.Add(camera.GameObject);
    }

    public void HidePlayerObjects() => SetAllActive(currentPlayerObjects, false);

    /// <summary>Hides the rig after <paramref name="delay"/> seconds of game time.</summary>
    public void HidePlayerObjects(float delay) => Invoke(nameof(HidePlayerObjects), delay);

    public void HidePlayerCameras() => SetAllActive(currentPlayerCameras, false);

    /// <summary>Hides the cameras after <paramref name="t"/> seconds of game time.</summary>
    public void HidePlayerCameras(float t) => Invoke(nameof(HidePlayerCameras), t);

    public void ShowPlayerObjects()
    {
        // A hide still pending from a short flight must not undo this show.
        CancelInvoke(nameof(HidePlayerObjects));
        SetAllActive(currentPlayerObjects, true);
    }

    public void ShowPlayerCameras()
    {
        CancelInvoke(nameof(HidePlayerCameras));
        SetAllActive(currentPlayerCameras, true);
    }

    private static void SetAllActive(List<GameObject> objects, bool active)
    {
        foreach (var go in objects)
            if (go != null) go.SetActive(active);
    }
}
