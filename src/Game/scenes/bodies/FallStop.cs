using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Game.Scenes.Bodies;

/// <summary>
/// An unseen solid that a falling body turns away from but a bullet passes: a railing whose posts
/// are too thin to stop a shot must still keep the dead on the balcony. It sits on the layer ray
/// casts skip by default, so only <see cref="BodyFall"/>'s probes, which ask for it, meet it.
/// </summary>
public sealed class FallStop : Component
{
    /// <summary>The layers a fall's probe looks at for fall stops.</summary>
    public const int ProbeLayers = 1 << LayerMask.IgnoreRaycast;

    /// <summary>An upright box (its centre and size in <paramref name="parent"/>'s frame, turned by <paramref name="yaw"/> degrees) that stops falls only.</summary>
    public static BoxCollider Box(string name, Transform? parent, Vector3 centre, Vector3 size, float yaw = 0)
    {
        var go = new GameObject(name, parent) { Layer = LayerMask.IgnoreRaycast };
        go.Transform.LocalPosition = centre;
        go.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        go.AddComponent<FallStop>();
        return go.AddComponent<BoxCollider>(c => c.Size = size);
    }

    /// <summary>Whether <paramref name="hit"/> is a fall stop.</summary>
    public static bool Is(in RaycastHit hit) => hit.GameObject.GetComponent<FallStop>() is not null;
}
