using Platform.Core;

namespace Game.Combat.Behaviours;

/// <summary>Keeps its object's forward axis pointed at <see cref="lookObject"/> every frame, once one is set.</summary>
public sealed class LookAt : Component, IUpdatable
{
    public Transform? lookObject;

    public void SetLookObject(Transform? obj) => lookObject = obj;

    /// <summary>Kept for scene events that ask for it; this game draws no motion blur.</summary>
    public void EnableMotionBlur() { }

    public void Update()
    {
        if (lookObject != null && !lookObject.GameObject.IsDestroyed) Transform.LookAt(lookObject.Position);
    }
}
