using System.Numerics;
using Platform;

namespace Desktop.Rendering;

/// <summary>
/// The moving meshes of one view sorted into groups of equal mesh and surface, each one
/// instanced draw. Lists are kept from frame to frame, so grouping allocates nothing once warm.
/// </summary>
internal sealed class InstanceGroups
{
    private readonly Dictionary<(Platform.Mesh Mesh, SurfaceKey Surface), List<Matrix4x4>> byKey = new();
    private readonly List<(Platform.Mesh Mesh, SurfaceKey Surface, List<Matrix4x4> Transforms)> groups = new();
    private readonly Stack<List<Matrix4x4>> spare = new();

    public int Count => groups.Count;

    /// <summary>The groups in the order their first member was added.</summary>
    public (Platform.Mesh Mesh, SurfaceKey Surface, List<Matrix4x4> Transforms) this[int index] => groups[index];

    /// <summary>Adds one mesh drawn with <paramref name="surface"/> at <paramref name="raylibTransform"/> (already as raylib takes it).</summary>
    public void Add(Platform.Mesh mesh, in SurfaceKey surface, in Matrix4x4 raylibTransform)
    {
        var key = (mesh, surface);
        if (!byKey.TryGetValue(key, out var list))
        {
            list = spare.Count > 0 ? spare.Pop() : new List<Matrix4x4>();
            byKey[key] = list;
            groups.Add((mesh, surface, list));
        }
        list.Add(raylibTransform);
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
