using System.Numerics;
using Platform.Physics;

namespace PhysicsBench;

/// <summary>
/// The baseline: every collider in turn, a box test on its bounds and then its own exact ray test,
/// keeping the nearest non-trigger hit on the mask's layers (what a scene without a broad phase does).
/// </summary>
internal sealed class BruteForceCaster(IReadOnlyList<Collider> colliders) : IRaycaster
{
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        bool found = false;
        var inverse = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsTrigger || !LayerMask.Includes(layerMask, c.GameObject.Layer)) continue;
            if (!CrossesBox(c.Bounds, origin, inverse, maxDistance)) continue;
            if (!c.Raycast(origin, direction, out var candidate, maxDistance)) continue;
            maxDistance = candidate.Distance;
            hit = candidate;
            found = true;
        }
        return found;
    }

    private static bool CrossesBox(in Bounds b, Vector3 origin, Vector3 inverse, float maxDistance)
    {
        var t1 = (b.Min - origin) * inverse;
        var t2 = (b.Max - origin) * inverse;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        float enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0));
        float exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
        return !(enter > exit); // NaN from a ray along a face counts as crossing, so nothing is skipped wrongly
    }
}
