using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Rendering;

/// <summary>
/// One compiled program of ours (lit surfaces, their instanced variant, or the sky) with its
/// uniform locations looked up once. Uniform values stay in the program, so per-frame values are
/// set once per camera and per-surface values before each draw.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly int viewPos, sunDir, sunColor, skyZenith, skyHorizon, skyGround, ambientSky, ambientGround;
    private readonly int fogDensity, exposure, useTexture, uvTransform, unlit, fogAmount, pointCount, pointPosRange, pointColor;

    public LitShader(string vertex, string fragment, params string[] defines)
    {
        Shader = LoadShaderFromMemory(ShaderSource.Load(vertex, defines), ShaderSource.Load(fragment, defines));
        if (!IsShaderValid(Shader)) throw new InvalidOperationException($"The shader {vertex}/{fragment} did not compile (see the log above).");
        viewPos = Loc("viewPos"); sunDir = Loc("sunDir"); sunColor = Loc("sunColor");
        skyZenith = Loc("skyZenith"); skyHorizon = Loc("skyHorizon"); skyGround = Loc("skyGround");
        ambientSky = Loc("ambientSky"); ambientGround = Loc("ambientGround");
        fogDensity = Loc("fogDensity"); exposure = Loc("exposure"); useTexture = Loc("useTexture");
        uvTransform = Loc("uvTransform"); unlit = Loc("unlit"); fogAmount = Loc("fogAmount");
        pointCount = Loc("pointCount"); pointPosRange = Loc("pointPosRange"); pointColor = Loc("pointColor");
        if (defines.Contains("INSTANCED"))
            unsafe { Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Shader, "instanceTransform"); }
    }

    public Shader Shader { get; }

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

    /// <summary>Texture use, texture placement, unlit and fog share; the colour and texture go on the raylib material.</summary>
    public void SetSurface(in SurfaceKey s, bool uvBaked)
    {
        if (useTexture >= 0) SetShaderValue(Shader, useTexture, s.Texture is null ? 0 : 1, ShaderUniformDataType.Int);
        var uv = uvBaked ? new Vector4(0, 0, 1, 1) : new Vector4(s.Offset, s.Scale.X, s.Scale.Y);
        if (uvTransform >= 0) SetShaderValue(Shader, uvTransform, uv, ShaderUniformDataType.Vec4);
        Float(unlit, s.Unlit ? 1f : 0f);
        Float(fogAmount, s.FogAmount);
    }

    private int Loc(string name) => GetShaderLocation(Shader, name);

    private void Vec3(int loc, Vector3 v) { if (loc >= 0) SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3); }
    private void Float(int loc, float v) { if (loc >= 0) SetShaderValue(Shader, loc, v, ShaderUniformDataType.Float); }

    public void Dispose() => UnloadShader(Shader);
}
