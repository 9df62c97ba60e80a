using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.UI;

/// <summary>
/// Rounded panels, discs and rings through our distance shader: one quad per panel, antialiased
/// edges, border, gradient, accent bar, soft shadow and a radial sweep in one pass. Uniforms are
/// not batched, so every panel flushes the batch; the quad is grown to hold the shadow.
/// </summary>
internal sealed class PanelShader : IDisposable
{
    private readonly Shader shader;
    private readonly int rect, radius, fillTop, fillBottom, borderWidth, borderColor, shadowColor, shadowOffset, shadowBlur, accentWidth, accentColor, sweep;

    public PanelShader()
    {
        shader = LoadShaderFromMemory(UiShaderCode.Vertex, UiShaderCode.Panel);
        IsReady = IsShaderValid(shader);
        rect = Loc("rect");
        radius = Loc("radius");
        fillTop = Loc("fillTop");
        fillBottom = Loc("fillBottom");
        borderWidth = Loc("borderWidth");
        borderColor = Loc("borderColor");
        shadowColor = Loc("shadowColor");
        shadowOffset = Loc("shadowOffset");
        shadowBlur = Loc("shadowBlur");
        accentWidth = Loc("accentWidth");
        accentColor = Loc("accentColor");
        sweep = Loc("sweep");
    }

    /// <summary>False when the shader did not compile; panels are then drawn with raylib's rounded rectangles.</summary>
    public bool IsReady { get; }

    public void Draw(in PanelShape p)
    {
        if (!IsReady) { DrawFallback(p); return; }
        BeginShaderMode(shader);
        SetShaderValue(shader, rect, new Vector4(p.Rect.X, p.Rect.Y, p.Rect.Width, p.Rect.Height), ShaderUniformDataType.Vec4);
        SetShaderValue(shader, radius, p.Radius, ShaderUniformDataType.Float);
        SetShaderValue(shader, fillTop, Vec(p.FillTop), ShaderUniformDataType.Vec4);
        SetShaderValue(shader, fillBottom, Vec(p.FillBottom), ShaderUniformDataType.Vec4);
        SetShaderValue(shader, borderWidth, p.BorderWidth, ShaderUniformDataType.Float);
        SetShaderValue(shader, borderColor, Vec(p.BorderColor), ShaderUniformDataType.Vec4);
        SetShaderValue(shader, shadowColor, Vec(p.ShadowColor), ShaderUniformDataType.Vec4);
        SetShaderValue(shader, shadowOffset, p.ShadowOffset, ShaderUniformDataType.Vec2);
        SetShaderValue(shader, shadowBlur, p.ShadowBlur, ShaderUniformDataType.Float);
        SetShaderValue(shader, accentWidth, p.AccentWidth, ShaderUniformDataType.Float);
        SetShaderValue(shader, accentColor, Vec(p.AccentColor), ShaderUniformDataType.Vec4);
        bool sweeping = MathF.Abs(p.SweepDegrees) < 360f;
        SetShaderValue(shader, sweep, new Vector3(p.SweepStartDegrees * MathF.PI / 180f, p.SweepDegrees * MathF.PI / 180f, sweeping ? 1 : 0), ShaderUniformDataType.Vec3);
        float grow = Grow(p);
        DrawRectangleRec(new Rectangle(p.Rect.X - grow, p.Rect.Y - grow, p.Rect.Width + 2 * grow, p.Rect.Height + 2 * grow), Color.White);
        EndShaderMode();
    }

    /// <summary>How far the drawn quad reaches past the panel on every side, to hold its shadow and smoothed edge.</summary>
    public static float Grow(in PanelShape p) =>
        p.ShadowColor.A > 0 ? p.ShadowBlur * 1.5f + MathF.Max(MathF.Abs(p.ShadowOffset.X), MathF.Abs(p.ShadowOffset.Y)) + 1 : 1;

    private static void DrawFallback(in PanelShape p)
    {
        var r = new Rectangle(p.Rect.X, p.Rect.Y, p.Rect.Width, p.Rect.Height);
        float shorter = MathF.Max(1, MathF.Min(p.Rect.Width, p.Rect.Height));
        float roundness = Math.Clamp(2 * p.Radius / shorter, 0, 1);
        DrawRectangleRounded(r, roundness, 12, Rendering.Convert.ToRaylib(p.FillTop));
        if (p.BorderWidth > 0) DrawRectangleRoundedLinesEx(r, roundness, 12, p.BorderWidth, Rendering.Convert.ToRaylib(p.BorderColor));
    }

    private int Loc(string name) => GetShaderLocation(shader, name);

    private static Vector4 Vec(Platform.Rendering.Color c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        if (IsReady) UnloadShader(shader);
    }
}
