using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// The moving meshes of one view sorted into groups of equal mesh and surface, each one instanced
/// draw. Colour is not part of a group: each instance carries its own (see <see cref="WithTint"/>),
/// so parts that differ only in colour share a call. Lists are kept from frame to frame, so
/// grouping allocates nothing once warm.
/// </summary>
internal sealed class InstanceGroups
{
    /// <summary>
    /// One draw: the mesh, the surface of its first member (with that member's colour), every
    /// member's transform with its colour packed in, and whether a point light reaches any member.
    /// </summary>
    public readonly record struct Group(Platform.Rendering.Mesh Mesh, SurfaceKey Surface, List<Matrix4x4> Transforms, bool PointLit);

    private readonly Dictionary<(Platform.Rendering.Mesh Mesh, SurfaceKey Surface), int> byKey = new();
    private readonly List<Group> groups = new();
    private readonly Stack<List<Matrix4x4>> spare = new();

    public int Count => groups.Count;

    /// <summary>The groups in the order their first member was added.</summary>
    public Group this[int index] => groups[index];

    /// <summary>Adds one mesh drawn with <paramref name="surface"/> at <paramref name="raylibTransform"/> (already as raylib takes it), lit by a point light or not.</summary>
    public void Add(Platform.Rendering.Mesh mesh, in SurfaceKey surface, in Matrix4x4 raylibTransform, bool pointLit)
    {
        var key = (mesh, surface with { Color = Platform.Rendering.Color.White });
        if (!byKey.TryGetValue(key, out int index))
        {
            index = groups.Count;
            byKey[key] = index;
            groups.Add(new Group(mesh, surface, spare.Count > 0 ? spare.Pop() : new List<Matrix4x4>(), false));
        }
        var group = groups[index];
        group.Transforms.Add(WithTint(raylibTransform, surface.Color));
        if (pointLit && !group.PointLit) groups[index] = group with { PointLit = true };
    }

    /// <summary>
    /// The colour rides in the bottom row of the transform as raylib lays it out, which is always
    /// (0, 0, 0, 1) for a placement; the instanced build of lit.vs takes it out again. It is rounded
    /// to bytes, as a material colour is.
    /// </summary>
    private static Matrix4x4 WithTint(Matrix4x4 m, Platform.Rendering.Color color)
    {
        var c = Convert.ToRaylib(color);
        m.M41 = c.R / 255f;
        m.M42 = c.G / 255f;
        m.M43 = c.B / 255f;
        return m;
    }

    /// <summary>The placement alone, for a group of one drawn without instancing.</summary>
    public static Matrix4x4 WithoutTint(Matrix4x4 m)
    {
        m.M41 = 0;
        m.M42 = 0;
        m.M43 = 0;
        return m;
    }

    /// <summary>Empties the groups for the next view, keeping their lists for reuse.</summary>
    public void Clear()
    {
        foreach (var g in groups)
        {
            g.Transforms.Clear();
            spare.Push(g.Transforms);
        }
        groups.Clear();
        byKey.Clear();
    }
}
