using System.Numerics;
using Platform;

namespace Game.Scenes;

/// <summary>
/// A mission's player rig: the vantage point with the player's view camera looking at the scene.
/// The rifle and the first-person controller are added to this rig by the combat pieces.
/// </summary>
internal static class PlayerRig
{
    public const string ViewName = "MainView";

    public static GameObject Build(Transform mission, Vector3 vantage, Vector3 focus)
    {
        var rig = new GameObject("Player", mission);
        rig.Transform.Position = vantage;
        var flat = new Vector3(focus.X, vantage.Y, focus.Z);
        rig.Transform.LookAt(flat);
        var view = new GameObject(ViewName, rig.Transform);
        view.Tag = Camera.MainCameraTag;
        view.Transform.LookAt(focus);
        view.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 50;
            c.farClipPlane = 2000;
        });
        return rig;
    }
}
