using System.Numerics;
using Platform.Core;

namespace Platform.Services;

/// <summary>
/// The stand-in for a vibration: the camera trembles about where it stood for a quarter of a
/// second of real time (a paused game still feels it), then stands exactly where it was.
/// </summary>
public sealed class VibrationShake : Component, ILateUpdatable
{
    public const float DurationSeconds = 0.25f;
    private const float AmplitudeMetres = 0.03f;

    private Vector3 rest;
    private bool shaking;
    private double endsAt;

    public bool IsShaking => shaking;

    private static double Now => Engine.Current.Clock.RealTimeExact;

    public void Begin()
    {
        if (!shaking) rest = Transform.LocalPosition;
        shaking = true;
        endsAt = Now + DurationSeconds;
    }

    public void LateUpdate()
    {
        if (!shaking) return;
        double left = endsAt - Now;
        if (left <= 0)
        {
            Transform.LocalPosition = rest;
            shaking = false;
            return;
        }
        float fade = (float)(left / DurationSeconds);
        Transform.LocalPosition = rest + new Vector3(Random.Range(-1f, 1f), Random.Range(-1f, 1f), 0) * AmplitudeMetres * fade;
    }
}
