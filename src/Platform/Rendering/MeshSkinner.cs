using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Platform.Rendering;

/// <summary>
/// One skinned mesh's posed copy: each vertex blended between its two bones' motion from the
/// rest pose, in the space of the object that draws it. Poses only when the bones moved.
/// </summary>
internal sealed class MeshSkinner
{
    private readonly Mesh source;
    private readonly Vector3[] positions;
    private readonly Vector3[] normals;
    private Matrix4x4[] skin = [];
    private int posedVersion = int.MinValue;
    private bool colourless;
    private readonly Bounds?[] reach;
    private Bounds poseBounds;
    private int boundsVersion = int.MinValue;

    public MeshSkinner(Mesh source)
    {
        this.source = source;
        positions = (Vector3[])source.Vertices.Clone();
        normals = source.Normals.Length == source.VertexCount ? (Vector3[])source.Normals.Clone() : new Vector3[source.VertexCount];
        Posed = new Mesh { Name = source.Name + " (posed)", Kind = source.Kind, Vertices = positions };
        Posed.Normals = normals;
        Posed.Uv = source.Uv;
        Posed.Colors = source.Colors;
        Posed.Triangles = source.Triangles;
        reach = Reach(source);
    }

    /// <summary>
    /// The box each bone's vertices fill at rest, in the bone's own space (none for a bone no vertex
    /// follows): a vertex blended between two bones lies between two points each inside its bone's
    /// box, so a box round every bone's box, placed as the bones stand, holds the whole pose.
    /// </summary>
    private static Bounds?[] Reach(Mesh source)
    {
        var binds = source.BindPoses!;
        var weights = source.BoneWeights!;
        var reach = new Bounds?[binds.Length];
        for (int i = 0; i < source.Vertices.Length && i < weights.Length; i++)
        {
            var w = weights[i];
            Extend(reach, binds, w.Bone0, source.Vertices[i]);
            if (w.Bone1 != w.Bone0 && w.Weight0 < 1f) Extend(reach, binds, w.Bone1, source.Vertices[i]);
        }
        return reach;
    }

    private static void Extend(Bounds?[] reach, Matrix4x4[] binds, int bone, Vector3 vertex)
    {
        if ((uint)bone >= (uint)reach.Length) return;
        var p = Vector3.Transform(vertex, binds[bone]);
        if (reach[bone] is { } box)
        {
            box.Encapsulate(p);
            reach[bone] = box;
        }
        else reach[bone] = Bounds.FromMinMax(p, p);
    }

    /// <summary>
    /// A box in the root's space holding the mesh as the bones stand now (for <paramref name="version"/>,
    /// the same key as <see cref="Pose"/>), found from the bones alone without moving a vertex.
    /// </summary>
    public Bounds PoseBounds(Transform[] bones, Transform root, int version)
    {
        if (version == boundsVersion) return poseBounds;
        boundsVersion = version;
        var toRoot = root.WorldToLocal;
        int count = Math.Min(bones.Length, reach.Length);
        Bounds? box = null;
        for (int b = 0; b < count; b++)
        {
            if (reach[b] is not { } local) continue;
            var placed = BoundsMath.Transformed(local, bones[b].LocalToWorld * toRoot);
            box = box is { } sofar ? sofar.Union(placed) : placed;
        }
        poseBounds = box ?? Posed.Bounds;
        return poseBounds;
    }

    public Mesh Posed { get; }

    /// <summary>Poses the copy for the bones' placement now; false when nothing moved since the last pose.</summary>
    public bool Pose(Transform[] bones, Transform root, int version, bool withoutColours)
    {
        if (withoutColours != colourless)
        {
            colourless = withoutColours;
            Posed.Colors = withoutColours ? null : source.Colors;
        }
        if (version == posedVersion) return false;
        posedVersion = version;
        var binds = source.BindPoses!;
        int count = Math.Min(bones.Length, binds.Length);
        if (skin.Length != count) skin = new Matrix4x4[count];
        var toRoot = root.WorldToLocal;
        for (int b = 0; b < count; b++) skin[b] = binds[b] * bones[b].LocalToWorld * toRoot;
        Deform(count);
        Posed.MarkPosed();
        return true;
    }

    private void Deform(int boneCount)
    {
        var weights = source.BoneWeights!;
        var rest = source.Vertices;
        var restNormals = source.Normals;
        bool hasNormals = restNormals.Length == rest.Length;
        for (int i = 0; i < rest.Length; i++)
        {
            var w = weights[i];
            if ((uint)w.Bone0 >= (uint)boneCount || (uint)w.Bone1 >= (uint)boneCount) continue;
            ref readonly var m0 = ref skin[w.Bone0];
            if (w.Bone0 == w.Bone1 || w.Weight0 >= 1f)
            {
                positions[i] = Vector3.Transform(rest[i], m0);
                if (hasNormals) normals[i] = Vector3.TransformNormal(restNormals[i], m0);
                continue;
            }
            ref readonly var m1 = ref skin[w.Bone1];
            float a = w.Weight0, b = 1f - a;
            positions[i] = Vector3.Transform(rest[i], m0) * a + Vector3.Transform(rest[i], m1) * b;
            if (hasNormals)
            {
                var n = Vector3.TransformNormal(restNormals[i], m0) * a + Vector3.TransformNormal(restNormals[i], m1) * b;
                float len = n.Length();
                normals[i] = len > 1e-6f ? n / len : restNormals[i];
            }
        }
    }
}
