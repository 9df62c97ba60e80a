using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Game.Combat.FollowCam;

/// <summary>
/// Keeps a following camera out of the scenery: a thick ray (five parallel rays, one down the
/// middle and four a <see cref="RadiusMetres"/> off it, standing in for a sphere cast) from the
/// target to the wanted position; when something not on the ignore list lies in the way, the
/// camera stops a radius short of it. The correction is immediate, not eased: a camera inside a
/// wall for even one frame shows the wall's inside.
/// </summary>
public sealed class ObstacleBumper
{
    private const int MaxIgnoredHits = 8;
    private const float StepPast = 0.01f;

    /// <summary>The camera's own size, metres.</summary>
    public float RadiusMetres = 0.3f;

    /// <summary>The camera comes no nearer the target than this, metres, unless an obstacle is nearer still.</summary>
    public float MinimumMetres = 0.5f;

    public int layerMask = Physics.DefaultRaycastLayers;

    /// <summary>The world cast against; the running game's when unset.</summary>
    public IRaycaster? world;

    /// <summary>Placements whose colliders (and their children's) the cast passes through.</summary>
    public List<Transform> IgnoreList { get; } = new();

    /// <summary>
    /// The position to use for a camera that wants to be at <paramref name="wanted"/> while looking
    /// at <paramref name="target"/>. <paramref name="amount"/> is the follow's easing share of this
    /// frame, kept for bumpers that ease; this one corrects at once.
    /// </summary>
    public Vector3 CorrectPosition(Transform target, Transform camera, Vector3 wanted, float amount)
    {
        var from = target.Position;
        var offset = wanted - from;
        float length = offset.Length();
        if (!(length > 1e-6f)) return wanted;
        var direction = offset / length;
        float reach = length + RadiusMetres;
        float nearest = reach;
        var (across, up) = Square(direction);
        for (int i = 0; i < 5; i++)
        {
            var side = i switch { 0 => Vector3.Zero, 1 => across, 2 => -across, 3 => up, _ => -up };
            nearest = MathF.Min(nearest, Cast(from + side * RadiusMetres, direction, reach));
        }
        if (nearest >= reach) return wanted;
        // Near an obstacle the minimum gives way: never past half the way to it.
        return from + direction * MathF.Max(nearest - RadiusMetres, MathF.Min(MinimumMetres, nearest * 0.5f));
    }

    /// <summary>Two unit directions square to <paramref name="direction"/> and to each other.</summary>
    private static (Vector3 Across, Vector3 Up) Square(Vector3 direction)
    {
        var across = Vector3.Normalize(Vector3.Cross(direction, MathF.Abs(direction.Y) > 0.95f ? Vector3.UnitX : Vector3.UnitY));
        return (across, Vector3.Cross(across, direction));
    }

    /// <summary>Metres to the first collider not ignored, or <paramref name="reach"/> when there is none.</summary>
    private float Cast(Vector3 origin, Vector3 direction, float reach)
    {
        var w = world ?? Physics.World;
        float travelled = 0;
        for (int i = 0; i < MaxIgnoredHits && travelled < reach; i++)
        {
            if (!w.Raycast(origin, direction, out var hit, reach - travelled, layerMask)) return reach;
            if (!Ignored(hit.Collider.Transform)) return travelled + hit.Distance;
            float past = hit.Distance + StepPast;
            origin += direction * past;
            travelled += past;
        }
        return reach;
    }

    private bool Ignored(Transform? t)
    {
        for (; t != null; t = t.Parent)
            if (IgnoreList.Contains(t)) return true;
        return false;
    }
}
