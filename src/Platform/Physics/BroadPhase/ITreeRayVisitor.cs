using System.Numerics;

namespace Platform.Physics.BroadPhase;

/// <summary>What a ray walk through the broad phase does with each leaf it reaches.</summary>
internal interface ITreeRayVisitor
{
    /// <summary>Tests one collider; returns the distance to keep searching within (shorter once something was struck).</summary>
    float Visit(Collider collider, float maxDistance);
}
