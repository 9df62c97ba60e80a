using Platform.Core;

namespace Platform.Physics;

/// <summary>A world without bodies: fixed steps still run their calls.</summary>
internal sealed class NoPhysics : IPhysicsWorld
{
    public void Step(float stepSeconds) { }
    public void OnComponentAwake(Component c) { }
    public void OnComponentDestroyed(Component c) { }
}
