using Game.Combat.Kit;
using Platform.Core;
using Platform.Rendering;

namespace Game.Session.Lifecycle;

/// <summary>
/// The player rig as the bullet camera sees it: what makes up the player and which cameras were on
/// when the briefing opened, hidden while a bullet is followed and shown again afterwards.
/// </summary>
public static class PlayerRig
{
    /// <summary>Metres the spawn routine lifts the rig, so it is set down clear of the floor.</summary>
    public const float SpawnLiftMetres = 2f;

    /// <summary>
    /// Adds the rig and its view object to <paramref name="objects"/>, and every camera on right now to
    /// <paramref name="cameras"/>: cameras turned on later (the bullet camera's own) are never hidden or shown.
    /// </summary>
    public static void Collect(GameObject? rig, List<GameObject> objects, List<GameObject> cameras)
    {
        if (rig != null)
        {
            objects.Add(rig);
            var view = rig.GetComponent<FirstPersonController>()?.MainViewObject;
            if (view != null) objects.Add(view);
        }
        foreach (var camera in Component.FindObjectsOfType<Camera>())
            if (camera.Enabled) cameras.Add(camera.GameObject);
    }

    /// <summary>The spawn routine's first step: the rig lifted clear of the floor and switched off.</summary>
    public static void LiftAndSwitchOff(GameObject rig)
    {
        rig.Transform.Position += new System.Numerics.Vector3(0, SpawnLiftMetres, 0);
        rig.SetActive(false);
    }

    public static void SetAllActive(List<GameObject> objects, bool active)
    {
        foreach (var go in objects)
            if (go != null) go.SetActive(active);
    }
}
