using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Physics;
using Platform.Rendering;
using static Raylib_cs.Raylib;

namespace Desktop.Rendering;

/// <summary>
/// Merges the static renderers into a few big meshes: positions and normals are baked into world
/// space, the material colour into the vertex colours and the texture placement into the texture
/// coordinates, so renderers that differ only in those share one draw call. Renderers are taken in
/// 64 m cells so each merged mesh covers one area and can be skipped when out of view. The merge is
/// redone only when the set of static renderers, their placement or their materials change.
/// </summary>
internal sealed class StaticBatcher : IDisposable
{
    private const float CellMeters = 64f;
    private const int MaxVerticesPerBatch = ushort.MaxValue;

    /// <summary>Pieces wider than this (the ground, a sea) are backdrops: drawn last, so what stands on them hides their pixels first.</summary>
    public const float BackdropMeters = 150f;

    private readonly List<StaticBatch> batches = new();
    private long signature = long.MinValue;

    public IReadOnlyList<StaticBatch> Batches => batches;

    /// <summary>True when this renderer goes into a merged mesh rather than being drawn on its own.</summary>
    /// <summary>Bumped each time the merged meshes are rebuilt.</summary>
    public int Version { get; private set; }

    public static bool Takes(Renderer r) => r.isStatic && !SurfaceKey.Of(r.sharedMaterial).IsTransparent;

    /// <summary>Brings the merged meshes up to date with <paramref name="renderers"/> (the visible static ones).</summary>
    public void Update(IReadOnlyList<Renderer> renderers)
    {
        long now = Signature(renderers);
        if (now == signature) return;
        signature = now;
        Rebuild(renderers);
        Version++;
    }

    private static long Signature(IReadOnlyList<Renderer> renderers)
    {
        var h = new HashCode();
        h.Add(renderers.Count);
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            h.Add(RuntimeHelpers.GetHashCode(r));
            h.Add(r.Transform.PlacementVersion);
            h.Add(r.GameObject.Layer);
            h.Add(r.DrawnMesh!.Version);
            h.Add(RuntimeHelpers.GetHashCode(r.DrawnMesh));
            if (r.sharedMaterial is { } m) { h.Add(RuntimeHelpers.GetHashCode(m)); h.Add(m.Version); }
        }
        return (uint)h.ToHashCode() | ((long)renderers.Count << 32);
    }

    private void Rebuild(IReadOnlyList<Renderer> renderers)
    {
        Clear();
        var groups = renderers
            .GroupBy(r => (Surface: BatchSurface(r.sharedMaterial), Cell: CellOf(r.Transform.Position), Backdrop: IsBackdrop(r), r.GameObject.Layer));
        foreach (var group in groups)
        {
            var builder = new MergedMeshBuilder();
            foreach (var r in group)
            {
                if (builder.VertexCount + r.DrawnMesh!.VertexCount > MaxVerticesPerBatch && builder.VertexCount > 0)
                {
                    batches.Add(builder.Finish(group.Key.Surface, group.Key.Backdrop, group.Key.Layer));
                    builder = new MergedMeshBuilder();
                }
                builder.Add(r);
            }
            if (builder.VertexCount > 0) batches.Add(builder.Finish(group.Key.Surface, group.Key.Backdrop, group.Key.Layer));
        }
    }

    /// <summary>The part of a material that a merged mesh keeps: colour and texture placement are baked into the vertices.</summary>
    private static SurfaceKey BatchSurface(Platform.Rendering.Material? m)
    {
        var s = SurfaceKey.Of(m);
        return s with { Color = Platform.Rendering.Color.White, Offset = Vector2.Zero, Scale = Vector2.One };
    }

    public static bool IsBackdrop(Renderer r) => IsBackdrop(r.bounds);

    public static bool IsBackdrop(in Bounds box) => MathF.Max(box.Size.X, box.Size.Z) > BackdropMeters;

    private static (int, int) CellOf(Vector3 p) => ((int)MathF.Floor(p.X / CellMeters), (int)MathF.Floor(p.Z / CellMeters));

    private void Clear()
    {
        foreach (var b in batches) UnloadMesh(b.Gpu);
        batches.Clear();
    }

    public void Dispose() => Clear();

    /// <summary>Accumulates world-space vertices of several renderers.</summary>
    private sealed class MergedMeshBuilder
    {
        private readonly List<Vector3> positions = new();
        private readonly List<Vector3> normals = new();
        private readonly List<Vector2> uvs = new();
        private readonly List<Platform.Rendering.Color> colors = new();
        private readonly List<int> indices = new();
        private int count;
        private Bounds bounds;

        public int VertexCount => positions.Count;

        public void Add(Renderer r)
        {
            var mesh = r.DrawnMesh!;
            var world = r.Transform.LocalToWorld;
            var normalMatrix = Matrix4x4.Invert(world, out var inv) ? Matrix4x4.Transpose(inv) : world;
            var material = r.sharedMaterial;
            var tint = material?.Color ?? Platform.Rendering.Color.White;
            var offset = material?.MainTextureOffset ?? Vector2.Zero;
            var scale = material?.MainTextureScale ?? Vector2.One;
            int first = positions.Count;
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                positions.Add(Vector3.Transform(mesh.Vertices[i], world));
                var n = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.UnitY;
                normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY);
                uvs.Add((i < mesh.Uv.Length ? mesh.Uv[i] : Vector2.Zero) * scale + offset);
                colors.Add(mesh.Colors is { } c && i < c.Length ? c[i] * tint : tint);
            }
            bool mirrored = world.GetDeterminant() < 0;
            var tris = mesh.Triangles;
            for (int i = 0; i < tris.Length; i += 3)
            {
                indices.Add(first + tris[i]);
                indices.Add(first + tris[mirrored ? i + 2 : i + 1]);
                indices.Add(first + tris[mirrored ? i + 1 : i + 2]);
            }
            var box = r.bounds;
            bounds = count == 0 ? box : bounds.Union(box);
            count++;
        }

        public StaticBatch Finish(SurfaceKey surface, bool backdrop, int layer)
        {
            var gpu = GpuMeshCache.Upload(positions.ToArray(), normals.ToArray(), uvs.ToArray(), colors.ToArray(), indices.ToArray());
            return new StaticBatch(gpu, surface, bounds, count, backdrop, layer);
        }
    }
}
