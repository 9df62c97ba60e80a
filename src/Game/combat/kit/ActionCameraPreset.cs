using System.Numerics;
using Platform.Core;

namespace Game.Combat.Kit;

/// <summary>
/// One set-up of the bullet-following camera: where it sits in the bullet's frame and how far
/// ahead it looks. Presets hang inactive under the camera's object; the one switched on sets the
/// camera it hangs under.
/// </summary>
public sealed class ActionCameraPreset : Component
{
    /// <summary>Metres in the followed node's frame (x right, y up, z forward).</summary>
    public Vector3 offset = new(0.35f, 0.12f, -1.1f);

    /// <summary>Metres along the followed node's forward axis.</summary>
    public float lookAhead = 3f;

    protected override void OnEnable()
    {
        var camera = GetComponentInParent<ActionCamera>();
        if (camera == null) return;
        camera.offset = offset;
        camera.lookAhead = lookAhead;
    }
}
