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
    // Room for a scene's worth of meshes let go at once, so letting go allocates nothing in play.
    private readonly List<Platform.Rendering.Mesh> stale = new(256);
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

    /// <summary>
    /// Copies the arrays into raylib-owned memory, leaving out empty triangles, and uploads; meshes
    /// past 16-bit indices are drawn unindexed. Nothing managed is allocated: a body that first
    /// comes into view in play is uploaded without garbage.
    /// </summary>
    public static Raylib_cs.Mesh Upload(Platform.Rendering.Mesh m) =>
        Upload(m.Vertices, m.Normals, m.Uv, m.Colors, m.Triangles);

    public static Raylib_cs.Mesh Upload(Vector3[] vertices, Vector3[] normals, Vector2[] uv, Platform.Rendering.Color[]? colors, int[] triangles)
    {
        var kept = new DegenerateTriangles(vertices, triangles);
        int keptTriangles = kept.KeptCount();
        bool indexed = vertices.Length <= ushort.MaxValue;
        var gpu = new Raylib_cs.Mesh(indexed ? vertices.Length : keptTriangles * 3, keptTriangles);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        var corners = new Corners(gpu, vertices, normals, uv, colors);
        if (indexed)
        {
            for (int i = 0; i < vertices.Length; i++) corners.Write(i, i);
            gpu.AllocIndices();
            var idx = gpu.IndicesAs<ushort>();
            int n = 0;
            for (int t = 0; t + 2 < triangles.Length; t += 3)
                if (kept.Keeps(t))
                    for (int k = 0; k < 3; k++) idx[n++] = (ushort)triangles[t + k];
        }
        else
        {
            int n = 0;
            for (int t = 0; t + 2 < triangles.Length; t += 3)
                if (kept.Keeps(t))
                    for (int k = 0; k < 3; k++) corners.Write(n++, triangles[t + k]);
        }
        UploadMesh(ref gpu, false);
        return gpu;
    }

    /// <summary>Writes one source vertex into a slot of raylib's arrays (what a mesh lacks gets a plain default).</summary>
    private readonly ref struct Corners(Raylib_cs.Mesh gpu, Vector3[] vertices, Vector3[] normals, Vector2[] uv, Platform.Rendering.Color[]? colors)
    {
        private readonly Span<Vector3> pos = gpu.VerticesAs<Vector3>();
        private readonly Span<Vector3> nor = gpu.NormalsAs<Vector3>();
        private readonly Span<Vector2> tex = gpu.TexCoordsAs<Vector2>();
        private readonly Span<Raylib_cs.Color> col = gpu.ColorsAs<Raylib_cs.Color>();

        public void Write(int slot, int src)
        {
            pos[slot] = vertices[src];
            nor[slot] = src < normals.Length ? normals[src] : Vector3.UnitY;
            tex[slot] = src < uv.Length ? uv[src] : Vector2.Zero;
            col[slot] = colors is not null && src < colors.Length ? Convert.ToRaylib(colors[src]) : Raylib_cs.Color.White;
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) UnloadMesh(e.Gpu);
        entries.Clear();
    }
}
