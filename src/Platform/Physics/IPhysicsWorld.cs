using Platform.Core;

namespace Platform.Physics;

/// <summary>The physics the engine steps: bodies, colliders and trigger zones.</summary>
public interface IPhysicsWorld
{
    /// <summary>Moves bodies and raises trigger events for one fixed step.</summary>
    void Step(float stepSeconds);

    void OnComponentAwake(Component c);
    void OnComponentDestroyed(Component c);
}
