using System.Numerics;
using System.Runtime.InteropServices;
using Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Rendering;

/// <summary>
/// Draws what the scene model holds: every enabled camera in order of depth, each with the sky,
/// the static geometry merged into a few meshes, the moving meshes grouped by mesh and surface and
/// drawn instanced, then see-through surfaces from far to near. All of it under one directional
/// sun with hemisphere ambient light and distance fog that fades into the sky's horizon.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private const float SkyBoxSize = 10f;
    private const int CullFront = 0, CullBack = 1; // rlgl's face names

    private readonly LitShader lit = new("lit.vs", "lit.fs");
    private readonly LitShader litInstanced = new("lit.vs", "lit.fs", "INSTANCED");
    private readonly LitShader sky = new("skybox.vs", "skybox.fs");
    private readonly Raylib_cs.Material litMaterial;
    private readonly Raylib_cs.Material instancedMaterial;
    private readonly Raylib_cs.Material skyMaterial;
    private readonly Raylib_cs.Texture2D whiteTexture;
    private readonly Raylib_cs.Mesh skyBox;
    private readonly GpuMeshCache meshes = new();
    private readonly GpuTextureCache textures = new();
    private readonly StaticBatcher batcher = new();
    private readonly SceneLighting lighting = new();
    private readonly List<Renderer> staticRenderers = new();
    private readonly List<Renderer> dynamicRenderers = new();
    private readonly List<Renderer> transparent = new();
    private readonly List<Renderer> backdrops = new();
    private readonly List<StaticBatch> visibleBatches = new();
    private readonly Dictionary<(Platform.Mesh Mesh, SurfaceKey Surface), List<Matrix4x4>> groups = new();
    private readonly Stack<List<Matrix4x4>> spareLists = new();

    public WorldRenderer()
    {
        litMaterial = MakeMaterial(lit.Shader);
        instancedMaterial = MakeMaterial(litInstanced.Shader);
        skyMaterial = MakeMaterial(sky.Shader);
        unsafe { whiteTexture = litMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture; }
        skyBox = GenMeshCube(SkyBoxSize, SkyBoxSize, SkyBoxSize);
    }

    /// <summary>False draws every renderer with a call of its own (the benchmark's comparison path).</summary>
    public bool Batching { get; set; } = true;

    /// <summary>Draw calls of the last frame (meshes and merged batches; the sky counts as one).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws every camera; call between BeginDrawing and the user interface.</summary>
    public void Draw(int width, int height)
    {
        DrawCalls = 0;
        SortRenderers();
        if (Batching) batcher.Update(staticRenderers);
        var cameras = Platform.Camera.allCameras;
        if (cameras.Count == 0) ClearBackground(Convert.ToRaylib(Platform.Color.Black));
        foreach (var cam in cameras) DrawCamera(cam, width, height);
        meshes.EndFrame();
    }

    private void SortRenderers()
    {
        staticRenderers.Clear();
        dynamicRenderers.Clear();
        foreach (var r in Component.FindObjectsOfType<Renderer>())
        {
            if (!r.isVisible) continue;
            if (Batching && StaticBatcher.Takes(r)) staticRenderers.Add(r);
            else dynamicRenderers.Add(r);
        }
    }

    private void DrawCamera(Platform.Camera cam, int width, int height)
    {
        Clear(cam);
        var eye = cam.Transform.Position;
        var view = new ViewVolume(cam, height > 0 ? (float)width / height : 1f);
        var camera3D = new Camera3D(Handedness.ToDrawing(eye), Handedness.ToDrawing(eye + cam.Transform.Forward),
            Handedness.ToDrawing(cam.Transform.Up), cam.fieldOfView, CameraProjection.Perspective);
        lighting.Gather(eye);
        var drawEye = Handedness.ToDrawing(eye);
        lit.SetFrame(lighting, drawEye);
        litInstanced.SetFrame(lighting, drawEye);
        sky.SetFrame(lighting, drawEye);

        Rlgl.SetClipPlanes(cam.nearClipPlane, cam.farClipPlane);
        BeginMode3D(camera3D);
        Rlgl.SetCullFace(CullFront);
        DrawDynamic(view, eye);
        if (Batching) DrawStaticBatches(view, eye);
        DrawBackdrops(view);
        if (cam.clearFlags == CameraClearFlags.Skybox) DrawSky(drawEye);
        DrawTransparent(eye);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        EndMode3D();
    }

    private static void Clear(Platform.Camera cam)
    {
        switch (cam.clearFlags)
        {
            case CameraClearFlags.Skybox: ClearBackground(Convert.ToRaylib(RenderSettings.FogColor)); break;
            case CameraClearFlags.SolidColor: ClearBackground(Convert.ToRaylib(cam.backgroundColor)); break;
            case CameraClearFlags.Depth: GlNative.ClearDepth(); break;
        }
    }

    /// <summary>Near to far, so nearer blocks hide the pixels of farther ones before those are shaded.</summary>
    private void DrawStaticBatches(in ViewVolume view, Vector3 eye)
    {
        visibleBatches.Clear();
        foreach (var batch in batcher.Batches)
            if (!batch.IsBackdrop && view.MaySee(batch.Bounds)) visibleBatches.Add(batch);
        visibleBatches.Sort((a, b) => Vector3.DistanceSquared(a.Bounds.Center, eye).CompareTo(Vector3.DistanceSquared(b.Bounds.Center, eye)));
        foreach (var batch in visibleBatches) DrawBatch(batch);
    }

    private void DrawBackdrops(in ViewVolume view)
    {
        if (Batching)
        {
            foreach (var batch in batcher.Batches)
                if (batch.IsBackdrop && view.MaySee(batch.Bounds)) DrawBatch(batch);
            return;
        }
        foreach (var r in backdrops) DrawOne(r, SurfaceKey.Of(r.sharedMaterial));
    }

    private void DrawBatch(StaticBatch batch)
    {
        var material = litMaterial;
        Bind(ref material, lit, batch.Surface, uvBaked: true);
        DrawMesh(batch.Gpu, material, Matrix4x4.Transpose(Handedness.Mirror));
        DrawCalls++;
    }

    private void DrawDynamic(in ViewVolume view, Vector3 eye)
    {
        transparent.Clear();
        backdrops.Clear();
        foreach (var r in dynamicRenderers)
        {
            var surface = SurfaceKey.Of(r.sharedMaterial);
            if (surface.IsTransparent) { transparent.Add(r); continue; }
            if (!view.MaySee(r.bounds)) continue;
            if (!Batching && StaticBatcher.IsBackdrop(r)) { backdrops.Add(r); continue; }
            if (!Batching) { DrawOne(r, surface); continue; }
            var key = (r.DrawnMesh!, surface);
            if (!groups.TryGetValue(key, out var list))
            {
                list = spareLists.Count > 0 ? spareLists.Pop() : new List<Matrix4x4>();
                groups[key] = list;
            }
            list.Add(Handedness.ToRaylib(r.Transform.LocalToWorld));
        }
        foreach (var ((mesh, surface), list) in groups)
        {
            DrawGroup(mesh, surface, list);
            list.Clear();
            spareLists.Push(list);
        }
        groups.Clear();
        transparent.Sort((a, b) => Vector3.DistanceSquared(b.Transform.Position, eye).CompareTo(Vector3.DistanceSquared(a.Transform.Position, eye)));
    }

    private unsafe void DrawGroup(Platform.Mesh mesh, in SurfaceKey surface, List<Matrix4x4> transforms)
    {
        var gpu = meshes.Get(mesh);
        if (transforms.Count == 1)
        {
            var material = litMaterial;
            Bind(ref material, lit, surface, uvBaked: false);
            DrawMesh(gpu, material, transforms[0]);
        }
        else
        {
            var material = instancedMaterial;
            Bind(ref material, litInstanced, surface, uvBaked: false);
            fixed (Matrix4x4* m = CollectionsMarshal.AsSpan(transforms)) DrawMeshInstanced(gpu, material, m, transforms.Count);
        }
        DrawCalls++;
    }

    private void DrawOne(Renderer r, in SurfaceKey surface)
    {
        var material = litMaterial;
        Bind(ref material, lit, surface, uvBaked: false);
        DrawMesh(meshes.Get(r.DrawnMesh!), material, Handedness.ToRaylib(r.Transform.LocalToWorld));
        DrawCalls++;
    }

    private void DrawTransparent(Vector3 eye)
    {
        if (transparent.Count == 0) return;
        Rlgl.DisableDepthMask();
        foreach (var r in transparent) DrawOne(r, SurfaceKey.Of(r.sharedMaterial));
        Rlgl.EnableDepthMask();
    }

    private void DrawSky(Vector3 drawEye)
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        DrawMesh(skyBox, skyMaterial, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(drawEye)));
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        DrawCalls++;
    }

    private unsafe void Bind(ref Raylib_cs.Material material, LitShader shader, in SurfaceKey surface, bool uvBaked)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Convert.ToRaylib(surface.Color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = surface.Texture is null ? whiteTexture : textures.Get(surface.Texture);
        shader.SetSurface(surface, uvBaked);
    }

    private static Raylib_cs.Material MakeMaterial(Shader shader)
    {
        var m = LoadMaterialDefault();
        m.Shader = shader;
        return m;
    }

    public void Dispose()
    {
        batcher.Dispose();
        meshes.Dispose();
        textures.Dispose();
        UnloadMesh(skyBox);
        lit.Dispose();
        litInstanced.Dispose();
        sky.Dispose();
    }
}
