using System.Numerics;
using System.Runtime.InteropServices;
using Desktop.Diagnostics;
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
/// under the software renderer its pixels are shaded on worker threads meanwhile. Only the part of
/// the window the interface leaves uncovered is drawn (a scissor, and a view narrowed to match):
/// through a scope, that is the lens alone. Moving meshes that look only a few pixels across are
/// drawn from their coarse stand-ins. A backdrop whose cameras allow it (behind the menus and the
/// briefing) is drawn into a kept picture a few times a second, and the picture laid in between.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private const float SkyBoxSize = 10f;
    private const int CullFront = 0, CullBack = 1; // rlgl's face names
    private static readonly Matrix4x4 BatchTransform = Matrix4x4.Transpose(Handedness.Mirror);

    // The sky's program and box are made when a camera first draws a sky (the splash draws none).
    private LitShader? sky;
    private Raylib_cs.Mesh? skyBox;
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
    private readonly SunShadows sunShadows = new();
    private readonly KeptWorldPicture kept = new();
    private Platform.Rendering.Camera? shadowedCamera;
    private ShadowFrame shadowFrame;
    private int shadowedBatches = -1;
    private int skies;
    private bool censusTaken;
    private int cullingMask = Platform.Physics.LayerMask.AllLayers;

    /// <summary>The whole picture in normalised coordinates (left, bottom, right, top).</summary>
    private static readonly Vector4 WholePicture = new(-1, -1, 1, 1);

    public WorldRenderer(RenderTargetCache targets)
    {
        this.targets = targets;
        lit = new LitDrawer(textures);
    }

    /// <summary>False draws every renderer with a call of its own, in the same passes (the benchmark's comparison path).</summary>
    public bool Batching { get; set; } = true;

    /// <summary>No camera draws farther than this (the graphics quality's draw distance), metres.</summary>
    public float MaxDrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>The main view casts the sun's shadows (medium and high quality).</summary>
    public bool SunShadows { get; set; }

    /// <summary>Draw calls of the last frame (meshes and merged batches; the sky counts as one).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws every camera over the whole window; call between BeginDrawing and the user interface.</summary>
    public void Draw(int width, int height) => Draw(width, height, new Platform.UI.Rect(0, 0, width, height));

    /// <summary>
    /// Whether drawing now would only lay the kept picture again, as it was (true), would draw it anew
    /// (false), or the cameras draw every frame (null); the scene's census it takes serves the
    /// <see cref="Draw(int, int, Platform.UI.Rect)"/> that may follow.
    /// </summary>
    public bool? KeptPictureStill(int width, int height, Platform.UI.Rect visible, Platform.UI.RoundOpening.Circle? opening)
    {
        scene.Take();
        censusTaken = true;
        float hold = KeptWorldPicture.HoldSeconds(scene.Cameras);
        if (hold <= 0) return null;
        return kept.StillShows(scene.Cameras, new KeptWorldPicture.Look(width, height, visible, opening, MaxDrawDistance, SunShadows), hold);
    }

    /// <summary>
    /// Draws every camera inside <paramref name="visible"/> (window pixels, y down): the rest of the
    /// window is cleared only. The window's cameras shade nothing outside <paramref name="opening"/>,
    /// a circle the interface hides everything round.
    /// </summary>
    public void Draw(int width, int height, Platform.UI.Rect visible, Platform.UI.RoundOpening.Circle? opening = null)
    {
        if (!censusTaken) scene.Take();
        censusTaken = false;
        var cameras = scene.Cameras;
        float hold = KeptWorldPicture.HoldSeconds(cameras);
        var look = new KeptWorldPicture.Look(width, height, visible, opening, MaxDrawDistance, SunShadows);
        if (hold <= 0) kept.Forget();
        else if (kept.StillShows(cameras, look, hold))
        {
            kept.Show();
            PassTimes.Mark(FramePass.View);
            DrawCalls = 0;
            return;
        }
        skies = 0;
        SortRenderers();
        if (Batching) batcher.Update(statics);
        DrawSunShadows(cameras, width, height);
        PassTimes.Mark(FramePass.SunShadows);
        // Pictures first: the window's own cameras then draw over a screen nothing else touches.
        int onScreen = 0;
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].targetTexture is { } picture) DrawIntoPicture(cameras[i], picture);
            else onScreen++;
        PassTimes.Mark(FramePass.CameraPictures);
        if (hold > 0) kept.Begin(cameras, look);
        DrawWindowCameras(cameras, onScreen, width, height, visible, opening);
        if (hold > 0)
        {
            kept.End();
            kept.Show();
            PassTimes.Mark(FramePass.View);
        }
        DrawCalls = lit.TakeCalls() + skies;
        meshes.EndFrame();
    }

    /// <summary>The cameras that draw into the window, inside the visible part of it; the rest cleared.</summary>
    private void DrawWindowCameras(IReadOnlyList<Platform.Rendering.Camera> cameras, int onScreen, int width, int height, Platform.UI.Rect visible,
        Platform.UI.RoundOpening.Circle? opening)
    {
        var pixels = WholePixels(visible, width, height);
        if (onScreen == 0 || pixels.Width <= 0 || pixels.Height <= 0) GlNative.Clear(Convert.ToRaylib(Platform.Rendering.Color.Black));
        else
        {
            bool scissored = pixels.Width < width || pixels.Height < height;
            if (scissored)
            {
                GlNative.Clear(Convert.ToRaylib(Platform.Rendering.Color.Black));
                BeginScissorMode((int)pixels.X, (int)pixels.Y, (int)pixels.Width, (int)pixels.Height);
            }
            var window = NormalisedWindow(pixels, width, height);
            bool first = true;
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].targetTexture is null)
                {
                    DrawCamera(cameras[i], width, height, window, opening);
                    PassTimes.Mark(first ? FramePass.View : FramePass.OverlayCameras);
                    first = false;
                }
            if (scissored) EndScissorMode();
        }
    }

    /// <summary>A camera's own picture (the spotter's), drawn whole: the interface's bands do not cover it.</summary>
    private void DrawIntoPicture(Platform.Rendering.Camera cam, Platform.Rendering.RenderTexture picture)
    {
        BeginTextureMode(targets.Get(picture));
        DrawCamera(cam, picture.Width, picture.Height, WholePicture, null);
        EndTextureMode();
    }

    /// <summary>
    /// Where <see cref="Draw(int, int, Platform.UI.Rect)"/> draws the world for this visible area:
    /// the window outside it is left cleared to black.
    /// </summary>
    public static Platform.UI.Rect DrawnArea(Platform.UI.Rect visible, int width, int height) => WholePixels(visible, width, height);

    /// <summary>The visible area grown to whole pixels and kept inside the window.</summary>
    private static Platform.UI.Rect WholePixels(Platform.UI.Rect r, int width, int height)
    {
        float x0 = Math.Clamp(MathF.Floor(r.X), 0, width), y0 = Math.Clamp(MathF.Floor(r.Y), 0, height);
        float x1 = Math.Clamp(MathF.Ceiling(r.XMax), 0, width), y1 = Math.Clamp(MathF.Ceiling(r.YMax), 0, height);
        return new Platform.UI.Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Window pixels (y down) as left, bottom, right, top in the picture's normalised coordinates (y up).</summary>
    private static Vector4 NormalisedWindow(Platform.UI.Rect r, int width, int height) =>
        new(r.X / width * 2 - 1, 1 - r.YMax / height * 2, r.XMax / width * 2 - 1, 1 - r.Y / height * 2);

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

    private void DrawCamera(Platform.Rendering.Camera cam, int width, int height, Vector4 window, Platform.UI.RoundOpening.Circle? opening)
    {
        Clear(cam);
        cullingMask = cam.cullingMask;
        var eye = cam.Transform.Position;
        var view = new ViewVolume(cam, height > 0 ? (float)width / height : 1f, window);
        var camera3D = new Camera3D(Handedness.ToDrawing(eye), Handedness.ToDrawing(eye + cam.Transform.Forward),
            Handedness.ToDrawing(cam.Transform.Up), cam.fieldOfView, CameraProjection.Perspective);
        lighting.Gather(scene, eye);
        var drawEye = Handedness.ToDrawing(eye);
        lit.BeginCamera(lighting, drawEye, ReferenceEquals(cam, shadowedCamera) ? shadowFrame : null);

        Rlgl.SetClipPlanes(cam.nearClipPlane, MathF.Min(cam.farClipPlane, MaxDrawDistance));
        if (opening is { } round) OpeningDepth.Fill(round);
        BeginMode3D(camera3D);
        Rlgl.SetCullFace(CullFront);
        if (Batching) DrawStaticBatches(view, eye);
        else DrawStaticsOneByOne(view);
        if (cam.clearFlags == CameraClearFlags.Skybox) DrawSky(drawEye);
        GlNative.StartRasterising();
        var shown = new ShownSize(cam, height);
        if (Batching) DrawMovingInstanced(view, shown);
        else DrawMovingOneByOne(view, shown);
        DrawTransparent(view, eye);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        EndMode3D();
    }

    /// <summary>
    /// The sun's view of what stands around the point the main view looks at, into the shadow map,
    /// before anything is drawn: the still world's blocks (not the ground, which only receives) and
    /// every moving mesh.
    /// </summary>
    private void DrawSunShadows(IReadOnlyList<Platform.Rendering.Camera> cameras, int width, int height)
    {
        shadowedCamera = null;
        if (!SunShadows || !Batching) return;
        Platform.Rendering.Camera? main = null;
        for (int i = 0; i < cameras.Count && main is null; i++)
            if (cameras[i].targetTexture is null && cameras[i].clearFlags == CameraClearFlags.Skybox) main = cameras[i];
        if (main is null) return;
        var eye = main.Transform.Position;
        lighting.Gather(scene, eye);
        shadowFrame = sunShadows.Aim(Handedness.ToDrawing(eye), Handedness.ToDrawing(main.Transform.Forward), main.fieldOfView, lighting.SunDirection);
        if (sunShadows.StillWorldStale || batcher.Version != shadowedBatches)
        {
            sunShadows.BeginStill();
            var batches = batcher.Batches;
            for (int i = 0; i < batches.Count; i++)
                if (!batches[i].IsBackdrop && sunShadows.Reaches(batches[i].Bounds.Center, batches[i].Bounds.Extents.Length())) sunShadows.Cast(batches[i].Gpu, BatchTransform);
            sunShadows.EndStill();
            shadowedBatches = batcher.Version;
        }
        sunShadows.Begin();
        // The same detail the view picks, so a body posed for the view is not uploaded twice.
        var shown = new ShownSize(main, height);
        foreach (var r in moving)
        {
            var world = r.Transform.LocalToWorld;
            var sphere = BoundingSphere.Around(r.DrawnBounds, world);
            if (sunShadows.Reaches(sphere.Centre, sphere.Radius)) sunShadows.Cast(meshes.Get(r.DrawnMeshAt(shown.IsSmall(sphere))!), Handedness.ToRaylib(world));
        }
        sunShadows.End(width, height);
        shadowedCamera = main;
    }

    private static void Clear(Platform.Rendering.Camera cam)
    {
        switch (cam.clearFlags)
        {
            case CameraClearFlags.Skybox: GlNative.Clear(Convert.ToRaylib(RenderSettings.FogColor)); break;
            case CameraClearFlags.SolidColor: GlNative.Clear(Convert.ToRaylib(cam.backgroundColor)); break;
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
            if (!batch.IsBackdrop && Draws(batch.Layer) && view.MaySee(batch.Bounds))
                nearToFar.Add((DistanceSquared(batch.Bounds, eye), batch));
        }
        nearToFar.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, batch) in nearToFar) DrawBatch(batch);
        for (int i = 0; i < batches.Count; i++)
            if (batches[i].IsBackdrop && Draws(batches[i].Layer) && view.MaySee(batches[i].Bounds)) DrawBatch(batches[i]);
    }

    /// <summary>The same pass without merging: each static renderer in scene order, the backdrops after.</summary>
    private void DrawStaticsOneByOne(in ViewVolume view)
    {
        backdrops.Clear();
        foreach (var r in statics)
        {
            if (!Draws(r)) continue;
            var box = r.bounds;
            if (!view.MaySee(box)) continue;
            if (StaticBatcher.IsBackdrop(box)) backdrops.Add((r, box));
            else DrawOne(r, lighting.PointLightsReach(box));
        }
        foreach (var (r, box) in backdrops) DrawOne(r, lighting.PointLightsReach(box));
    }

    /// <summary>Whether the camera being drawn takes this layer (or this renderer's).</summary>
    private bool Draws(int layer) => Platform.Physics.LayerMask.Includes(cullingMask, layer);

    private bool Draws(Renderer r) => Draws(r.GameObject.Layer);

    private static float DistanceSquared(in Bounds box, Vector3 eye) => Vector3.DistanceSquared(box.Center, eye);

    private void DrawBatch(StaticBatch batch) =>
        lit.DrawPlain(batch.Gpu, batch.Surface, uvBaked: true, lighting.PointLightsReach(batch.Bounds), BatchTransform);

    private void DrawMovingInstanced(in ViewVolume view, in ShownSize shown)
    {
        foreach (var r in moving)
        {
            if (!Draws(r)) continue;
            var world = r.Transform.LocalToWorld;
            var sphere = BoundingSphere.Around(r.DrawnBounds, world);
            if (view.MaySee(sphere))
                groups.Add(r.DrawnMeshAt(shown.IsSmall(sphere))!, SurfaceKey.Of(r.sharedMaterial), Handedness.ToRaylib(world), lighting.PointLightsReach(sphere));
        }
        for (int i = 0; i < groups.Count; i++) DrawGroup(groups[i]);
        groups.Clear();
    }

    private void DrawMovingOneByOne(in ViewVolume view, in ShownSize shown)
    {
        foreach (var r in moving)
        {
            if (!Draws(r)) continue;
            var sphere = BoundingSphere.Around(r.DrawnBounds, r.Transform.LocalToWorld);
            if (view.MaySee(sphere)) DrawOne(r, r.DrawnMeshAt(shown.IsSmall(sphere))!, lighting.PointLightsReach(sphere));
        }
    }

    /// <summary>A group of one is a plain draw in its own colour; a larger one takes each member's colour from its transform.</summary>
    private void DrawGroup(in InstanceGroups.Group group)
    {
        var gpu = meshes.Get(group.Mesh);
        if (group.Transforms.Count == 1)
            lit.DrawMovingAlone(gpu, group.Surface, group.PointLit, InstanceGroups.WithoutTint(group.Transforms[0]));
        else
            lit.DrawInstanced(gpu, group.Surface, group.PointLit, group.Transforms);
    }

    private void DrawOne(Renderer r, bool pointLit) => DrawOne(r, r.DrawnMesh!, pointLit);

    private void DrawOne(Renderer r, Platform.Rendering.Mesh mesh, bool pointLit) =>
        lit.DrawPlain(meshes.Get(mesh), SurfaceKey.Of(r.sharedMaterial), uvBaked: false, pointLit, Handedness.ToRaylib(r.Transform.LocalToWorld));

    private void DrawTransparent(in ViewVolume view, Vector3 eye)
    {
        farToNear.Clear();
        foreach (var r in transparent)
        {
            if (!Draws(r)) continue;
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
        sky ??= new LitShader("skybox.vs", "skybox.fs");
        skyBox ??= GenMeshCube(SkyBoxSize, SkyBoxSize, SkyBoxSize);
        sky.SetFrame(lighting, drawEye);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        DrawMesh(skyBox.Value, sky.Material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(drawEye)));
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        skies++;
    }

    public void Dispose()
    {
        batcher.Dispose();
        sunShadows.Dispose();
        kept.Dispose();
        meshes.Dispose();
        textures.Dispose();
        if (skyBox is { } box) UnloadMesh(box);
        lit.Dispose();
        sky?.Dispose();
    }
}
