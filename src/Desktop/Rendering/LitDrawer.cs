using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Rendering;

/// <summary>
/// Draws meshes under the lit program: picks the build each surface needs, sets the surface's
/// values on it, counts the calls, and readies the point-lit build of every kind of surface the
/// first time that kind is drawn.
/// </summary>
internal sealed class LitDrawer : IDisposable
{
    /// <summary>Every vertex onto one point: a draw that covers no pixel.</summary>
    private static readonly Matrix4x4 Collapsed = new() { M44 = 1 };

    private readonly LitShaderSet builds = new();
    private readonly GpuTextureCache textures;
    private readonly Raylib_cs.Texture2D white = new()
    {
        Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
    };
    private readonly HashSet<(LitVariant, Platform.Rendering.Texture2D?)> readied = new();
    private int calls;

    public LitDrawer(GpuTextureCache textures) => this.textures = textures;

    /// <summary>Draw calls since the last <see cref="TakeCalls"/>.</summary>
    public int TakeCalls()
    {
        int n = calls;
        calls = 0;
        return n;
    }

    /// <summary>Starts a camera; with <paramref name="shadow"/>, every lit draw reads the sun's shadow map.</summary>
    public void BeginCamera(SceneLighting lighting, Vector3 drawEye, ShadowFrame? shadow = null)
    {
        builds.BeginCamera(lighting, drawEye, shadow);
        shadowed = shadow is not null ? LitVariant.Shadowed : LitVariant.Plain;
    }

    private LitVariant shadowed;

    /// <summary>One mesh at <paramref name="transform"/> (as raylib takes it); <paramref name="uvBaked"/> for merged meshes.</summary>
    public void DrawPlain(Raylib_cs.Mesh gpu, in SurfaceKey surface, bool uvBaked, bool pointLit, in Matrix4x4 transform)
    {
        var variant = LitShaderSet.For(surface, instanced: false, pointLit, textures) | shadowed;
        DrawMesh(gpu, Bind(surface, variant, uvBaked), transform);
        calls++;
        if (!pointLit) ReadyPointLit(gpu, surface, variant, uvBaked);
    }

    /// <summary>One mesh at each of <paramref name="transforms"/>, whose bottom rows carry the colours (see <see cref="InstanceGroups"/>).</summary>
    public unsafe void DrawInstanced(Raylib_cs.Mesh gpu, in SurfaceKey surface, bool pointLit, List<Matrix4x4> transforms)
    {
        var uncoloured = surface with { Color = Platform.Rendering.Color.White };
        var variant = LitShaderSet.For(uncoloured, instanced: true, pointLit, textures) | shadowed;
        var material = Bind(uncoloured, variant, uvBaked: false);
        fixed (Matrix4x4* m = CollectionsMarshal.AsSpan(transforms)) DrawMeshInstanced(gpu, material, m, transforms.Count);
        calls++;
        if (!pointLit) ReadyPointLit(gpu, uncoloured, variant, uvBaked: false);
    }

    /// <summary>
    /// A moving mesh drawn alone. Its surface's instanced builds are readied with it: the first time
    /// two of its kind stand in view (the next zombie of a wave) then compiles no program, which
    /// under the software renderer stalls the frame and builds the program's text anew.
    /// </summary>
    public void DrawMovingAlone(Raylib_cs.Mesh gpu, in SurfaceKey surface, bool pointLit, in Matrix4x4 transform)
    {
        DrawPlain(gpu, surface, uvBaked: false, pointLit, transform);
        var uncoloured = surface with { Color = Platform.Rendering.Color.White };
        var instanced = LitShaderSet.For(uncoloured, instanced: true, pointLit, textures) | shadowed;
        Ready(gpu, uncoloured, instanced, uvBaked: false);
        if (!pointLit) Ready(gpu, uncoloured, instanced | LitVariant.PointLights, uvBaked: false);
    }

    /// <summary>
    /// The software renderer turns a build into machine code at its first draw in each state, some
    /// 50 ms a build: the first muzzle flash would stall the frame it lights. So the first time a
    /// kind of surface is drawn without point lights, it is drawn once more with them, collapsed
    /// to a point, in the same state: that cost falls in the frames after a scene opens.
    /// </summary>
    private void ReadyPointLit(Raylib_cs.Mesh gpu, in SurfaceKey surface, LitVariant variant, bool uvBaked) =>
        Ready(gpu, surface, variant | LitVariant.PointLights, uvBaked);

    /// <summary>Draws once, collapsed to a point, in <paramref name="variant"/>, the first time that build meets this kind of surface.</summary>
    private unsafe void Ready(Raylib_cs.Mesh gpu, in SurfaceKey surface, LitVariant variant, bool uvBaked)
    {
        if (!readied.Add((variant, surface.Texture))) return;
        var material = Bind(surface, variant, uvBaked);
        var collapsed = Collapsed;
        if (variant.HasFlag(LitVariant.Instanced)) DrawMeshInstanced(gpu, material, &collapsed, 1);
        else DrawMesh(gpu, material, collapsed);
    }

    /// <summary>The build for <paramref name="variant"/>, with the surface's values set on it.</summary>
    private unsafe Raylib_cs.Material Bind(in SurfaceKey surface, LitVariant variant, bool uvBaked)
    {
        var shader = builds.Get(variant);
        var material = shader.Material;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Convert.ToRaylib(surface.Color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = surface.Texture is null ? white : textures.Get(surface.Texture);
        shader.SetSurface(surface, uvBaked);
        return material;
    }

    public void Dispose() => builds.Dispose();
}
