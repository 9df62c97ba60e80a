using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.UI;

/// <summary>Masks whatever is drawn between <see cref="Begin"/> and <see cref="End"/> to a wedge: radial fills of textures and icons.</summary>
internal sealed class SweepShader : IDisposable
{
    private readonly Shader shader;
    private readonly int center, sweep;

    public SweepShader()
    {
        shader = LoadShaderFromMemory(UiShaderCode.Vertex, UiShaderCode.Sweep);
        IsReady = IsShaderValid(shader);
        center = GetShaderLocation(shader, "center");
        sweep = GetShaderLocation(shader, "sweep");
    }

    public bool IsReady { get; }

    /// <summary>Starts masking around <paramref name="c"/> (window pixels); angles in screen degrees, clockwise from 3 o'clock.</summary>
    public void Begin(Vector2 c, float startDegrees, float sweepDegrees)
    {
        if (!IsReady) return;
        BeginShaderMode(shader);
        SetShaderValue(shader, center, c, ShaderUniformDataType.Vec2);
        SetShaderValue(shader, sweep, new Vector3(startDegrees * MathF.PI / 180f, sweepDegrees * MathF.PI / 180f, 1), ShaderUniformDataType.Vec3);
    }

    public void End()
    {
        if (IsReady) EndShaderMode();
    }

    public void Dispose()
    {
        if (IsReady) UnloadShader(shader);
    }
}
