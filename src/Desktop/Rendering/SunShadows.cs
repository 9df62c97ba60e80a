using System.Numerics;
using Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Rendering;

/// <summary>
/// The sun's shadow map: before a view is drawn, what stands in a square around the point it
/// looks at is drawn from the sun (orthographic, depth only) into a texture of its own; the lit
/// program then dims the sunlight of every pixel the sun cannot see. The square is wider for a
/// wide view and narrower through a zoom, so its texels stay fine where the player looks; it
/// moves in steps of a quarter of its size, and the still world's depth is drawn into a map of
/// its own only when it has moved; the moving casters go into a second map each frame (copying
/// the first into it would make the software renderer wait for both), and a pixel takes the
/// darker of the two.
/// Only casters whose box reaches the square along the sun's rays are drawn.
/// </summary>
internal sealed class SunShadows : IDisposable
{
    public const int Size = 1024;
    public const int Unit = 10, MovingUnit = 11; // the texture units the lit program reads the two maps from
    private const float Depth = 700f;

    private uint framebuffer, depth, stillFramebuffer, stillDepth;
    private Vector4 stillKey = new(float.NaN);
    private LitShader? caster;
    private Raylib_cs.Material casterMaterial;
    private Matrix4x4 view, projection, savedProjection, savedModelView;
    private float halfSize;
    private Vector3 sunDirection;

    /// <summary>The square moved (or the sun did) since the still world was last drawn into its map.</summary>
    public bool StillWorldStale { get; private set; }

    public bool Ready => framebuffer != 0;

    /// <summary>Fits the square to a camera at <paramref name="drawEye"/> looking along <paramref name="drawForward"/> (drawing space).</summary>
    public ShadowFrame Aim(Vector3 drawEye, Vector3 drawForward, float fieldOfViewDegrees, Vector3 drawSunDirection)
    {
        float tan = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        float focus = Math.Clamp(14f / MathF.Max(tan, 1e-3f), 18f, 260f);
        halfSize = MathF.Round(Math.Clamp(focus * tan * 1.8f + 14f, 30f, 90f) / 10f) * 10f;
        var centre = drawEye + drawForward * focus;
        float step = halfSize / 4;
        centre = new Vector3(MathF.Round(centre.X / step) * step, MathF.Round(centre.Y / step) * step, MathF.Round(centre.Z / step) * step);
        StillWorldStale = !(new Vector4(centre, halfSize)).Equals(stillKey) || !sunDirection.Equals(drawSunDirection);
        stillKey = new Vector4(centre, halfSize);
        sunDirection = drawSunDirection;
        // Whole texels of the square, so the shadows' edges do not crawl as the view turns.
        var sun = Vector3.Normalize(drawSunDirection);
        var up = MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        view = Raymath.MatrixLookAt(centre - sun * (Depth / 2), centre, up);
        float texel = 2 * halfSize / Size;
        var inLight = Vector3.Transform(centre, Matrix4x4.Transpose(view));
        var snapped = new Vector3(MathF.Round(inLight.X / texel) * texel, MathF.Round(inLight.Y / texel) * texel, inLight.Z);
        view = Raymath.MatrixMultiply(view, Raymath.MatrixTranslate(snapped.X - inLight.X, snapped.Y - inLight.Y, 0));
        projection = Raymath.MatrixOrtho(-halfSize, halfSize, -halfSize, halfSize, 1, Depth);
        return new ShadowFrame(Raymath.MatrixMultiply(view, projection), 1f / Size);
    }

    /// <summary>Whether a caster within <paramref name="radius"/> of <paramref name="centre"/> (world space) may throw a shadow into the square.</summary>
    public bool Reaches(Vector3 centre, float r)
    {
        var c = Vector3.Transform(Handedness.ToDrawing(centre), Matrix4x4.Transpose(view));
        return MathF.Abs(c.X) < halfSize + r && MathF.Abs(c.Y) < halfSize + r;
    }

    /// <summary>Starts drawing the still world's casters into their own map; end with <see cref="EndStill"/>.</summary>
    public void BeginStill()
    {
        if (framebuffer == 0) Create();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(stillFramebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        GlNative.ClearDepth();
        SetUp();
    }

    public void EndStill()
    {
        TearDown();
        Rlgl.DisableFramebuffer();
    }

    /// <summary>Starts the moving casters' map of this frame; end with <see cref="End"/>.</summary>
    public void Begin()
    {
        if (framebuffer == 0) Create();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        GlNative.ClearDepth();
        SetUp();
    }

    private void SetUp()
    {
        // Kept and put back by value: rlgl's matrix stack switches to its transform matrix in model-view mode.
        savedProjection = Rlgl.GetMatrixProjection();
        savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest(); // without it nothing is written to the map
        Rlgl.DisableBackfaceCulling(); // both sides cast: thin walls and open shapes too
    }

    private void TearDown()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
    }

    public void Cast(Raylib_cs.Mesh mesh, in Matrix4x4 transform) => DrawMesh(mesh, casterMaterial, transform);

    /// <summary>Back to the window (or picture) of <paramref name="width"/> × <paramref name="height"/>, with the map bound for the lit program.</summary>
    public void End(int width, int height)
    {
        TearDown();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.ActiveTextureSlot(Unit);
        Rlgl.EnableTexture(stillDepth);
        Rlgl.ActiveTextureSlot(MovingUnit);
        Rlgl.EnableTexture(depth);
        Rlgl.ActiveTextureSlot(0);
    }

    private void Create()
    {
        (framebuffer, depth) = DepthTarget();
        (stillFramebuffer, stillDepth) = DepthTarget();
        GlNative.MakeShadowSampler(stillDepth);
        GlNative.MakeShadowSampler(depth);
        caster = new LitShader("shadowdepth.vs", "shadowdepth.fs");
        casterMaterial = caster.Material;
    }

    private static (uint Framebuffer, uint Depth) DepthTarget()
    {
        uint fb = Rlgl.LoadFramebuffer();
        uint tex = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(fb, tex, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(fb)) throw new InvalidOperationException("The shadow map's framebuffer is not complete.");
        Rlgl.DisableFramebuffer();
        return (fb, tex);
    }

    public void Dispose()
    {
        foreach (var fb in new[] { framebuffer, stillFramebuffer }) if (fb != 0) Rlgl.UnloadFramebuffer(fb);
        foreach (var tex in new[] { depth, stillDepth }) if (tex != 0) Rlgl.UnloadTexture(tex);
        caster?.Dispose();
        framebuffer = depth = stillFramebuffer = stillDepth = 0;
        stillKey = new Vector4(float.NaN);
    }
}
