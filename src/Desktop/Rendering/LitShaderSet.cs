using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// The builds of the lit program, compiled on first use (a few per scene: with or without
/// instancing, texture, glass, point lights). Each takes the camera's lighting the
/// first time it is used under that camera, so builds a view does not need are never updated.
/// </summary>
internal sealed class LitShaderSet : IDisposable
{
    private const int VariantCount = (int)(LitVariant.Instanced | LitVariant.Textured | LitVariant.Glass | LitVariant.PointLights | LitVariant.Shadowed) + 1;

    private readonly LitShader?[] builds = new LitShader?[VariantCount];
    private readonly int[] lightedFor = new int[VariantCount];
    private SceneLighting? lighting;
    private Vector3 eye;
    private ShadowFrame? shadow;
    private int camera;

    /// <summary>Starts a camera: its lighting and eye reach each build when that build is first used.</summary>
    public void BeginCamera(SceneLighting cameraLighting, Vector3 drawEye, ShadowFrame? sunShadow)
    {
        lighting = cameraLighting;
        eye = drawEye;
        shadow = sunShadow;
        camera++;
    }

    public LitShader Get(LitVariant variant)
    {
        int i = (int)variant;
        var shader = builds[i] ??= new LitShader("lit.vs", "lit.fs", Defines(variant));
        if (lightedFor[i] != camera && lighting is not null)
        {
            shader.SetFrame(lighting, eye);
            if (shadow is { } s && variant.HasFlag(LitVariant.Shadowed)) shader.SetShadow(s, SunShadows.Unit, SunShadows.MovingUnit);
            lightedFor[i] = camera;
        }
        return shader;
    }

    /// <summary>
    /// The variant for a surface: textured when it has a texture, glass when that texture has
    /// see-through texels, with the point lights only when one reaches what is drawn.
    /// </summary>
    public static LitVariant For(in SurfaceKey surface, bool instanced, bool pointLit, GpuTextureCache textures)
    {
        var v = instanced ? LitVariant.Instanced : LitVariant.Plain;
        if (pointLit) v |= LitVariant.PointLights;
        if (surface.Texture is { } t)
        {
            v |= LitVariant.Textured;
            if (textures.HasSeeThroughTexels(t)) v |= LitVariant.Glass;
        }
        return v;
    }

    private static string[] Defines(LitVariant v)
    {
        var defines = new List<string>();
        if (v.HasFlag(LitVariant.Instanced)) defines.Add("INSTANCED");
        if (v.HasFlag(LitVariant.Textured)) defines.Add("TEXTURED");
        if (v.HasFlag(LitVariant.Glass)) defines.Add("GLASS");
        if (v.HasFlag(LitVariant.PointLights)) defines.Add("POINT_LIGHTS");
        if (v.HasFlag(LitVariant.Shadowed)) defines.Add("SHADOWS");
        return defines.ToArray();
    }

    public void Dispose()
    {
        foreach (var b in builds) b?.Dispose();
        Array.Clear(builds);
    }
}
