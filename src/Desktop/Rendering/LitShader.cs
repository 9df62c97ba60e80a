using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Rendering;

/// <summary>
/// One compiled program of ours (a build of the lit surfaces, or the sky) with its uniform
/// locations looked up once and a raylib material that draws with it. Uniform values stay in the
/// program, so per-frame values are set once per camera and per-surface values only when they
/// differ from the last draw with this program.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly int viewPos, sunDir, sunColor, skyZenith, skyHorizon, skyGround, ambientSky, ambientGround;
    private readonly int fogDensity, exposure, uvTransform, unlit, fogAmount, pointCount, pointPosRange, pointColor;
    private readonly int lightVP, shadowMap, shadowMapMoving, shadowTexel;
    private Vector4 lastUv = new(float.NaN);
    private float lastUnlit = float.NaN, lastFogAmount = float.NaN;

    public LitShader(string vertex, string fragment, params string[] defines)
    {
        Shader = LoadShaderFromMemory(ShaderSource.Load(vertex, defines), ShaderSource.Load(fragment, defines));
        if (!IsShaderValid(Shader)) throw new InvalidOperationException($"The shader {vertex}/{fragment} ({string.Join(", ", defines)}) did not compile (see the log above).");
        viewPos = Loc("viewPos"); sunDir = Loc("sunDir"); sunColor = Loc("sunColor");
        skyZenith = Loc("skyZenith"); skyHorizon = Loc("skyHorizon"); skyGround = Loc("skyGround");
        ambientSky = Loc("ambientSky"); ambientGround = Loc("ambientGround");
        fogDensity = Loc("fogDensity"); exposure = Loc("exposure");
        uvTransform = Loc("uvTransform"); unlit = Loc("unlit"); fogAmount = Loc("fogAmount");
        pointCount = Loc("pointCount"); pointPosRange = Loc("pointPosRange"); pointColor = Loc("pointColor");
        lightVP = Loc("lightVP"); shadowMap = Loc("shadowMap"); shadowMapMoving = Loc("shadowMapMoving"); shadowTexel = Loc("shadowTexel");
        if (defines.Contains("INSTANCED"))
            unsafe { Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Shader, "instanceTransform"); }
        var material = LoadMaterialDefault();
        material.Shader = Shader;
        Material = material;
    }

    public Shader Shader { get; }

    /// <summary>Draws with this program; its colour and texture are set before each draw.</summary>
    public Raylib_cs.Material Material { get; }

    public void SetFrame(SceneLighting l, Vector3 viewPosition)
    {
        Vec3(viewPos, viewPosition);
        Vec3(sunDir, l.SunDirection); Vec3(sunColor, l.SunColor);
        Vec3(skyZenith, l.SkyZenith); Vec3(skyHorizon, l.SkyHorizon); Vec3(skyGround, l.SkyGround);
        Vec3(ambientSky, l.AmbientSky); Vec3(ambientGround, l.AmbientGround);
        Float(fogDensity, l.FogDensity); Float(exposure, l.Exposure);
        if (pointCount >= 0) SetShaderValue(Shader, pointCount, l.PointCount, ShaderUniformDataType.Int);
        if (pointPosRange >= 0) SetShaderValueV(Shader, pointPosRange, l.PointPositionRange, ShaderUniformDataType.Vec4, SceneLighting.MaxPointLights);
        if (pointColor >= 0) SetShaderValueV(Shader, pointColor, l.PointColor, ShaderUniformDataType.Vec3, SceneLighting.MaxPointLights);
    }

    /// <summary>The sun's shadow maps for this camera, read from texture units <paramref name="still"/> and <paramref name="moving"/>.</summary>
    public void SetShadow(in ShadowFrame shadow, int still, int moving)
    {
        if (lightVP >= 0) SetShaderValueMatrix(Shader, lightVP, shadow.LightViewProjection);
        if (shadowMap >= 0) SetShaderValue(Shader, shadowMap, still, ShaderUniformDataType.Int);
        if (shadowMapMoving >= 0) SetShaderValue(Shader, shadowMapMoving, moving, ShaderUniformDataType.Int);
        Float(shadowTexel, shadow.Texel);
    }

    /// <summary>Texture placement, unlit and fog share; merged meshes carry their placement in their texture coordinates.</summary>
    public void SetSurface(in SurfaceKey s, bool uvBaked)
    {
        var uv = uvBaked ? new Vector4(0, 0, 1, 1) : new Vector4(s.Offset, s.Scale.X, s.Scale.Y);
        if (uvTransform >= 0 && uv != lastUv)
        {
            SetShaderValue(Shader, uvTransform, uv, ShaderUniformDataType.Vec4);
            lastUv = uv;
        }
        SetIfChanged(unlit, s.Unlit ? 1f : 0f, ref lastUnlit);
        SetIfChanged(fogAmount, s.FogAmount, ref lastFogAmount);
    }

    private void SetIfChanged(int loc, float value, ref float last)
    {
        if (loc < 0 || value.Equals(last)) return;
        SetShaderValue(Shader, loc, value, ShaderUniformDataType.Float);
        last = value;
    }

    private int Loc(string name) => GetShaderLocation(Shader, name);

    private void Vec3(int loc, Vector3 v) { if (loc >= 0) SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3); }
    private void Float(int loc, float v) { if (loc >= 0) SetShaderValue(Shader, loc, v, ShaderUniformDataType.Float); }

    public void Dispose() => UnloadShader(Shader);
}
