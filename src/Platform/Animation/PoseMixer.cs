using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Core;

namespace Platform.Animation;

/// <summary>
/// Blends the poses of several weighted clips and writes them onto an object's nodes. Each node
/// property takes the weighted average of the clips that key it (rotations by a sign-aligned
/// normalised sum); properties no clip keys are left alone. A value is written only when it
/// differs, so a still pose does not make the node's colliders refit every frame. Child paths are
/// looked up once and again only when the node found was destroyed.
/// </summary>
internal sealed class PoseMixer
{
    private struct Blend
    {
        public Vector3 Position;
        public float PositionWeight;
        public Quaternion Rotation;
        public float RotationWeight;
        public Vector3 Scale;
        public float ScaleWeight;
    }

    private readonly Transform root;
    private readonly Dictionary<string, Transform?> nodes = new();
    private readonly Dictionary<Transform, Blend> blends = new();

    public PoseMixer(Transform root) => this.root = root;

    public void Add(AnimationClip clip, float clipSeconds, float weight)
    {
        if (weight <= 0) return;
        var curves = clip.Curves;
        for (int i = 0; i < curves.Count; i++) // indexed: a foreach over the interface would allocate every frame
        {
            var curve = curves[i];
            if (Node(curve.Path) is not { } node) continue;
            ref var b = ref CollectionsMarshal.GetValueRefOrAddDefault(blends, node, out _);
            if (curve.Position is { } p)
            {
                b.Position += TransformCurve.Sample(p, clipSeconds) * weight;
                b.PositionWeight += weight;
            }
            if (curve.Rotation is { } r)
            {
                var q = TransformCurve.Sample(r, clipSeconds);
                // q and -q are one rotation: add on the side of what is summed so far.
                if (b.RotationWeight > 0 && Quaternion.Dot(b.Rotation, q) < 0) q = -q;
                b.Rotation += q * weight;
                b.RotationWeight += weight;
            }
            if (curve.Scale is { } s)
            {
                b.Scale += TransformCurve.Sample(s, clipSeconds) * weight;
                b.ScaleWeight += weight;
            }
        }
    }

    /// <summary>Writes what was added since the last call, then starts afresh.</summary>
    public void Apply()
    {
        foreach (var (node, b) in blends)
        {
            if (node.GameObject.IsDestroyed) continue;
            if (b.PositionWeight > 0) SetIfChanged(node, b.Position / b.PositionWeight);
            if (b.RotationWeight > 0) SetIfChanged(node, Quaternion.Normalize(b.Rotation));
            if (b.ScaleWeight > 0)
            {
                var scale = b.Scale / b.ScaleWeight;
                if (scale != node.LocalScale) node.LocalScale = scale;
            }
        }
        blends.Clear();
    }

    private static void SetIfChanged(Transform node, Vector3 position)
    {
        if (position != node.LocalPosition) node.LocalPosition = position;
    }

    private static void SetIfChanged(Transform node, Quaternion rotation)
    {
        var current = node.LocalRotation;
        if (MathF.Abs(Quaternion.Dot(current, rotation)) < 1f - 1e-7f) node.LocalRotation = rotation;
    }

    private Transform? Node(string path)
    {
        if (nodes.TryGetValue(path, out var node) && (node is null || !node.GameObject.IsDestroyed)) return node;
        node = path.Length == 0 ? root : root.Find(path);
        nodes[path] = node;
        return node;
    }
}
