using System.Numerics;
using Platform.Core;

namespace Platform.Physics;

/// <summary>
/// Static facade over the current engine's physics world, as game code calls it. Ray and line
/// casts return the nearest non-trigger collider on the layers of the mask (by default every layer
/// but <see cref="LayerMask.IgnoreRaycast"/>); a collider that contains the start point is not
/// struck, so a shot fired from inside the player's own capsule passes out of it.
/// </summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = LayerMask.IgnoreRaycast;
    public const int DefaultRaycastLayers = LayerMask.DefaultRaycastLayers;
    public const int AllLayers = LayerMask.AllLayers;

    /// <summary>The current engine's world as a ray caster, for logic that takes its world query as a parameter.</summary>
    public static IRaycaster World => Engine.Current.Physics as IRaycaster ?? EmptyWorld.Instance;

    private static PhysicsWorld? Full => Engine.Current.Physics as PhysicsWorld;

    public static Vector3 Gravity
    {
        get => Full?.Gravity ?? Vector3.Zero;
        set { if (Full is { } w) w.Gravity = value; }
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>A ray from <paramref name="start"/> that ends at <paramref name="end"/>.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = DefaultRaycastLayers)
    {
        var span = end - start;
        float length = span.Length();
        hit = default;
        return length > 1e-9f && World.Raycast(start, span, out hit, length, layerMask);
    }

    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers) => Linecast(start, end, out _, layerMask);

    /// <summary>Every collider struck, nearest first, in a new array (use <see cref="RaycastNonAlloc"/> on hot paths).</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers)
    {
        if (Full is not { } world) return [];
        var buffer = new RaycastHit[Math.Max(world.ColliderCount, 1)];
        int count = world.RaycastNonAlloc(origin, direction, buffer, maxDistance, layerMask);
        return buffer[..count];
    }

    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Full?.RaycastNonAlloc(origin, direction, results, maxDistance, layerMask) ?? 0;

    /// <summary>Adds every non-trigger collider that overlaps the sphere to <paramref name="results"/>; returns how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers) =>
        Full?.OverlapSphere(center, radius, results, layerMask) ?? 0;

    /// <summary>An engine without a physics world has nothing to strike.</summary>
    private sealed class EmptyWorld : IRaycaster
    {
        public static readonly EmptyWorld Instance = new();

        public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
        {
            hit = default;
            return false;
        }
    }
}
