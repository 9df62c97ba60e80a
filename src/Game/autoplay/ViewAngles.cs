using System.Numerics;
using Platform.Core;

namespace Game.Autoplay;

/// <summary>A view direction as yaw (degrees, positive turns right) and pitch (degrees, positive looks down).</summary>
public readonly record struct ViewAngles(float Yaw, float Pitch)
{
    public static ViewAngles Of(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        float yaw = MathF.Atan2(d.X, d.Z) * EulerMath.RadToDeg;
        float pitch = -MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) * EulerMath.RadToDeg;
        return new ViewAngles(yaw, pitch);
    }

    /// <summary>How far <paramref name="to"/> lies from this view, the yaw taken the short way round.</summary>
    public ViewAngles DeltaTo(ViewAngles to) => new(EulerMath.Wrap180(to.Yaw - Yaw), to.Pitch - Pitch);

    public float Magnitude => MathF.Sqrt(Yaw * Yaw + Pitch * Pitch);
}
