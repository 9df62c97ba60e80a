using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// The one world query that shot resolution and movement need. Logic that casts rays takes this
/// as a parameter, so a test can hand it a small fake world; the running game passes
/// <see cref="Physics.World"/>.
/// </summary>
public interface IRaycaster
{
    /// <summary>
    /// The nearest non-trigger collider on a layer in <paramref name="layerMask"/> that the ray
    /// strikes within <paramref name="maxDistance"/> metres. A collider that contains the origin is
    /// not struck. <paramref name="direction"/> need not be normalised.
    /// </summary>
    bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask);
}
