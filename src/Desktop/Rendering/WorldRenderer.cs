using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Physics;
using Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Rendering;

/// <summary>
/// Draws what the scene model holds: every enabled camera in order of depth, each under one
/// directional sun with hemisphere ambient light and distance fog that fades into the sky's horizon.
/// A view is drawn in passes: the still world (static geometry near to far, merged into a few meshes
/// per area, then huge backdrops such as the ground, then the sky where nothing else is), then the
/// moving meshes grouped by mesh and surface (colour aside) and drawn instanced, then see-through surfaces from
/// far to near. The still world is sent to the rasteriser before the moving meshes are transformed:
/// under the software renderer its pixels are shaded on worker threads meanwhile.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private const float SkyBoxSize = 10f;
    private const int CullFront = 0, CullBack = 1; // rlgl's face names
    private static readonly Matrix4x4 BatchTransform = Matrix4x4.Transpose(Handedness.Mirror);

    private readonly LitShader sky = new("skybox.vs", "skybox.fs");
    private readonly Raylib_cs.Mesh skyBox;
    private readonly GpuMeshCache meshes = new();
    private readonly GpuTextureCache textures = new();
    private readonly LitDrawer lit;
    private readonly StaticBatcher batcher = new();
    private readonly SceneLighting lighting = new();
    private readonly SceneCensus scene = new();
    private readonly List<Renderer> statics = new();
    private readonly List<Renderer> moving = new();
    private readonly List<Renderer> transparent = new();
    private readonly List<(Renderer Renderer, Bounds Box)> backdrops = new();
    private readonly List<(float Distance, StaticBatch Batch)> nearToFar = new();
    private readonly List<(float Distance, Renderer Renderer, Bounds Box)> farToNear = new();
    private readonly InstanceGroups groups = new();
    private readonly RenderTargetCache targets;
    private int skies;

    public WorldRenderer(RenderTargetCache targets)
    {
        this.targets = targets;
        lit = new LitDrawer(textures);
        skyBox = GenMeshCube(SkyBoxSize, SkyBoxSize, SkyBoxSize);
    }

    /// <summary>False draws every renderer with a call of its own, in the same passes (the benchmark's comparison path).</summary>
    public bool Batching { get; set; } = true;

    /// <summary>No camera draws farther than this (the graphics quality's draw distance), metres.</summary>
    public float MaxDrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>Draw calls of the last frame (meshes and merged batches; the sky counts as one).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws every camera; call between BeginDrawing and the user interface.</summary>
    public void Draw(int width, int height)
    {
        skies = 0;
        scene.Take();
        SortRenderers();
        if (Batching) batcher.Update(statics);
        var cameras = scene.Cameras;
        // Pictures first: the window's own cameras then draw over a screen nothing else touches.
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].targetTexture is { } picture) DrawIntoPicture(cameras[i], picture);
        int onScreen = 0;
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].targetTexture is null) { DrawCamera(cameras[i], width, height); onScreen++; }
        if (onScreen == 0) ClearBackground(Convert.ToRaylib(Platform.Rendering.Color.Black));
        DrawCalls = lit.TakeCalls() + skies;
        meshes.EndFrame();
    }

    private void DrawIntoPicture(Platform.Rendering.Camera cam, Platform.Rendering.RenderTexture picture)
    {
        BeginTextureMode(targets.Get(picture));
        DrawCamera(cam, picture.Width, picture.Height);
        EndTextureMode();
    }

    private void SortRenderers()
    {
        statics.Clear();
        moving.Clear();
        transparent.Clear();
        var all = scene.Renderers;
        for (int i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (StaticBatcher.Takes(r)) statics.Add(r);
            else if (SurfaceKey.Of(r.sharedMaterial).IsTransparent) transparent.Add(r);
            else moving.Add(r);
        }
    }

    private void DrawCamera(Platform.Rendering.Camera cam, int width, int height)
    {
        Clear(cam);
        var eye = cam.Transform.Position;
        var view = new ViewVolume(cam, height > 0 ? (float)width / height : 1f);
        var camera3D = new Camera3D(Handedness.ToDrawing(eye), Handedness.ToDrawing(eye + cam.Transform.Forward),
            Handedness.ToDrawing(cam.Transform.Up), cam.fieldOfView, CameraProjection.Perspective);
        lighting.Gather(scene, eye);
        var drawEye = Handedness.ToDrawing(eye);
        lit.BeginCamera(lighting, drawEye);

        Rlgl.SetClipPlanes(cam.nearClipPlane, MathF.Min(cam.farClipPlane, MaxDrawDistance));
        BeginMode3D(camera3D);
        Rlgl.SetCullFace(CullFront);
        if (Batching) DrawStaticBatches(view, eye);
        else DrawStaticsOneByOne(view);
        if (cam.clearFlags == CameraClearFlags.Skybox) DrawSky(drawEye);
        GlNative.StartRasterising();
        if (Batching) DrawMovingInstanced(view);
        else DrawMovingOneByOne(view);
        DrawTransparent(view, eye);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        EndMode3D();
    }

    private static void Clear(Platform.Rendering.Camera cam)
    {
        switch (cam.clearFlags)
        {
            case CameraClearFlags.Skybox: ClearBackground(Convert.ToRaylib(RenderSettings.FogColor)); break;
            case CameraClearFlags.SolidColor: ClearBackground(Convert.ToRaylib(cam.backgroundColor)); break;
            case CameraClearFlags.Depth: GlNative.ClearDepth(); break;
        }
    }

    /// <summary>
    /// Near to far, so nearer blocks hide the pixels of farther ones before those are shaded; then
    /// the backdrops, so what stands on them has hidden their pixels first.
    /// </summary>
    private void DrawStaticBatches(in ViewVolume view, Vector3 eye)
    {
        nearToFar.Clear();
        var batches = batcher.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (!batch.IsBackdrop && view.MaySee(batch.Bounds))
                nearToFar.Add((DistanceSquared(batch.Bounds, eye), batch));
        }
        nearToFar.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, batch) in nearToFar) DrawBatch(batch);
        for (int i = 0; i < batches.Count; i++)
            if (batches[i].IsBackdrop && view.MaySee(batches[i].Bounds)) DrawBatch(batches[i]);
    }

    /// <summary>The same pass without merging: each static renderer in scene order, the backdrops after.</summary>
    private void DrawStaticsOneByOne(in ViewVolume view)
    {
        backdrops.Clear();
        foreach (var r in statics)
        {
            var box = r.bounds;
            if (!view.MaySee(box)) continue;
            if (StaticBatcher.IsBackdrop(box)) backdrops.Add((r, box));
            else DrawOne(r, lighting.PointLightsReach(box));
        }
        foreach (var (r, box) in backdrops) DrawOne(r, lighting.PointLightsReach(box));
    }

    private static float DistanceSquared(in Bounds box, Vector3 eye) => Vector3.DistanceSquared(box.Center, eye);

    private void DrawBatch(StaticBatch batch) =>
        lit.DrawPlain(batch.Gpu, batch.Surface, uvBaked: true, lighting.PointLightsReach(batch.Bounds), BatchTransform);

    private void DrawMovingInstanced(in ViewVolume view)
    {
        foreach (var r in moving)
        {
            var mesh = r.DrawnMesh!;
            var world = r.Transform.LocalToWorld;
            var sphere = BoundingSphere.Around(mesh.Bounds, world);
            if (view.MaySee(sphere))
                groups.Add(mesh, SurfaceKey.Of(r.sharedMaterial), Handedness.ToRaylib(world), lighting.PointLightsReach(sphere));
        }
        for (int i = 0; i < groups.Count; i++) DrawGroup(groups[i]);
        groups.Clear();
    }

    private void DrawMovingOneByOne(in ViewVolume view)
    {
        foreach (var r in moving)
        {
            var sphere = BoundingSphere.Around(r.DrawnMesh!.Bounds, r.Transform.LocalToWorld);
            if (view.MaySee(sphere)) DrawOne(r, lighting.PointLightsReach(sphere));
        }
    }

    /// <summary>A group of one is a plain draw in its own colour; a larger one takes each member's colour from its transform.</summary>
    private void DrawGroup(in InstanceGroups.Group group)
    {
        var gpu = meshes.Get(group.Mesh);
        if (group.Transforms.Count == 1)
            lit.DrawPlain(gpu, group.Surface, uvBaked: false, group.PointLit, InstanceGroups.WithoutTint(group.Transforms[0]));
        else
            lit.DrawInstanced(gpu, group.Surface, group.PointLit, group.Transforms);
    }

    private void DrawOne(Renderer r, bool pointLit) =>
        lit.DrawPlain(meshes.Get(r.DrawnMesh!), SurfaceKey.Of(r.sharedMaterial), uvBaked: false, pointLit, Handedness.ToRaylib(r.Transform.LocalToWorld));

    private void DrawTransparent(in ViewVolume view, Vector3 eye)
    {
        farToNear.Clear();
        foreach (var r in transparent)
        {
            var box = r.bounds;
            if (view.MaySee(box)) farToNear.Add((Vector3.DistanceSquared(r.Transform.Position, eye), r, box));
        }
        if (farToNear.Count == 0) return;
        farToNear.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DisableDepthMask();
        foreach (var (_, r, box) in farToNear) DrawOne(r, lighting.PointLightsReach(box));
        Rlgl.EnableDepthMask();
    }

    /// <summary>Last of the still world and on the far plane, so only pixels nothing else covered are shaded as sky.</summary>
    private void DrawSky(Vector3 drawEye)
    {
        sky.SetFrame(lighting, drawEye);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        DrawMesh(skyBox, sky.Material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(drawEye)));
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        skies++;
    }

    public void Dispose()
    {
        batcher.Dispose();
        meshes.Dispose();
        textures.Dispose();
        UnloadMesh(skyBox);
        lit.Dispose();
        sky.Dispose();
    }
}
