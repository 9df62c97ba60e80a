using System.Numerics;
using static Raylib_cs.Raylib;

namespace Desktop.Rendering;

/// <summary>
/// Model meshes uploaded to the GPU, re-uploaded when their version changes and unloaded once no
/// frame has drawn them for a while (scenes come and go; their meshes should not stay forever).
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const int UnusedFramesBeforeUnload = 600;
    private const int PositionBuffer = 0, NormalBuffer = 2; // raylib's vertex buffer slots

    private sealed class Entry
    {
        public Raylib_cs.Mesh Gpu;
        public int Version;
        public int PoseVersion;
        public long LastUsedFrame;
    }

    private readonly Dictionary<Platform.Rendering.Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Platform.Rendering.Mesh> stale = new();
    private long frame;

    public Raylib_cs.Mesh Get(Platform.Rendering.Mesh mesh)
    {
        if (!entries.TryGetValue(mesh, out var e))
        {
            e = new Entry { Gpu = Upload(mesh), Version = mesh.Version, PoseVersion = mesh.PoseVersion };
            entries[mesh] = e;
        }
        else if (e.Version == mesh.Version && e.PoseVersion != mesh.PoseVersion && mesh.VertexCount <= ushort.MaxValue)
        {
            // A body in a new pose: only its positions and normals moved.
            UpdateMeshBuffer(e.Gpu, PositionBuffer, new ReadOnlySpan<Vector3>(mesh.Vertices), 0);
            if (mesh.Normals.Length == mesh.VertexCount) UpdateMeshBuffer(e.Gpu, NormalBuffer, new ReadOnlySpan<Vector3>(mesh.Normals), 0);
            e.PoseVersion = mesh.PoseVersion;
        }
        else if (e.Version != mesh.Version)
        {
            UnloadMesh(e.Gpu);
            e.Gpu = Upload(mesh);
            e.Version = mesh.Version;
            e.PoseVersion = mesh.PoseVersion;
        }
        e.LastUsedFrame = frame;
        return e.Gpu;
    }

    /// <summary>Called once a frame: forgets meshes nobody drew lately.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        foreach (var (mesh, e) in entries)
            if (frame - e.LastUsedFrame > UnusedFramesBeforeUnload) stale.Add(mesh);
        foreach (var mesh in stale)
        {
            UnloadMesh(entries[mesh].Gpu);
            entries.Remove(mesh);
        }
        stale.Clear();
    }

    /// <summary>Copies the arrays into raylib-owned memory and uploads; meshes past 16-bit indices are drawn unindexed.</summary>
    public static Raylib_cs.Mesh Upload(Platform.Rendering.Mesh m) =>
        Upload(m.Vertices, m.Normals, m.Uv, m.Colors, m.Triangles);

    public static Raylib_cs.Mesh Upload(Vector3[] vertices, Vector3[] normals, Vector2[] uv, Platform.Rendering.Color[]? colors, int[] triangles)
    {
        triangles = DegenerateTriangles.Without(vertices, triangles);
        bool indexed = vertices.Length <= ushort.MaxValue;
        int count = indexed ? vertices.Length : triangles.Length;
        var gpu = new Raylib_cs.Mesh(count, triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        var pos = gpu.VerticesAs<Vector3>();
        var nor = gpu.NormalsAs<Vector3>();
        var tex = gpu.TexCoordsAs<Vector2>();
        var col = gpu.ColorsAs<Raylib_cs.Color>();
        for (int i = 0; i < count; i++)
        {
            int src = indexed ? i : triangles[i];
            pos[i] = vertices[src];
            nor[i] = src < normals.Length ? normals[src] : Vector3.UnitY;
            tex[i] = src < uv.Length ? uv[src] : Vector2.Zero;
            col[i] = colors is not null && src < colors.Length ? Convert.ToRaylib(colors[src]) : Raylib_cs.Color.White;
        }
        if (indexed)
        {
            gpu.AllocIndices();
            var idx = gpu.IndicesAs<ushort>();
            for (int i = 0; i < triangles.Length; i++) idx[i] = (ushort)triangles[i];
        }
        UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) UnloadMesh(e.Gpu);
        entries.Clear();
    }
}
