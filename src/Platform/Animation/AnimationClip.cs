using System.Numerics;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Timing;

namespace Platform.Animation;

/// <summary>
/// Authored motion: keyed local placements of an object's nodes over <see cref="Length"/> seconds,
/// and events at given times. Clips are data, shared by every object that plays them; build them
/// in code:
/// <code>
/// var run = new AnimationClip("Run", 0.8f, WrapMode.Loop)
///     .Euler("Hips/LegL", (0f, new(30, 0, 0)), (0.4f, new(-30, 0, 0)), (0.8f, new(30, 0, 0)));
/// </code>
/// </summary>
public sealed class AnimationClip
{
    private readonly List<TransformCurve> curves = new();
    private readonly List<(float TimeSeconds, Action<GameObject> Handler)> events = new();

    public AnimationClip(string name, float lengthSeconds, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name;
        Length = MathF.Max(lengthSeconds, 0f);
        WrapMode = wrapMode;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public WrapMode WrapMode { get; }

    public IReadOnlyList<TransformCurve> Curves => curves;

    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys)
    {
        Curve(path).Position = Keys(keys);
        return this;
    }

    public AnimationClip Rotation(string path, params (float Time, Quaternion Value)[] keys)
    {
        Curve(path).Rotation = Keys(keys);
        return this;
    }

    /// <summary>Rotation keys as Euler degrees (pitch x, yaw y, roll z), as the transform reads them.</summary>
    public AnimationClip Euler(string path, params (float Time, Vector3 Degrees)[] keys) =>
        Rotation(path, keys.Select(k => (k.Time, EulerMath.FromEuler(k.Degrees))).ToArray());

    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys)
    {
        Curve(path).Scale = Keys(keys);
        return this;
    }

    /// <summary>Calls <paramref name="handler"/> with the animated object whenever playback passes <paramref name="timeSeconds"/>.</summary>
    public AnimationClip AddEvent(float timeSeconds, Action<GameObject> handler)
    {
        events.Add((timeSeconds, handler));
        return this;
    }

    /// <summary>The time inside the clip that playback time <paramref name="seconds"/> shows, by the wrap mode.</summary>
    public float WrapTime(float seconds, WrapMode mode)
    {
        if (Length <= 0) return 0;
        switch (mode)
        {
            case WrapMode.Loop:
                float looped = seconds % Length;
                return looped < 0 ? looped + Length : looped;
            case WrapMode.PingPong:
                float cycle = seconds % (2 * Length);
                if (cycle < 0) cycle += 2 * Length;
                return cycle <= Length ? cycle : 2 * Length - cycle;
            default:
                return Math.Clamp(seconds, 0, Length);
        }
    }

    /// <summary>Raises the events that playback passed going from <paramref name="fromSeconds"/> to <paramref name="toSeconds"/> (unwrapped).</summary>
    internal void RaiseEvents(GameObject target, float fromSeconds, float toSeconds, WrapMode mode, Log log)
    {
        if (events.Count == 0 || toSeconds <= fromSeconds) return;
        bool repeats = mode is WrapMode.Loop or WrapMode.PingPong && Length > 0;
        foreach (var (time, handler) in events)
        {
            if (!repeats)
            {
                if (time > fromSeconds && time <= toSeconds) Raise(handler, target, log);
                continue;
            }
            // One pass per clip length crossed; a ping-pong's backward half passes no events.
            float period = mode == WrapMode.PingPong ? 2 * Length : Length;
            for (float k = MathF.Floor(fromSeconds / period); k * period <= toSeconds; k++)
            {
                float at = k * period + time;
                if (at > fromSeconds && at <= toSeconds) Raise(handler, target, log);
            }
        }
    }

    private static void Raise(Action<GameObject> handler, GameObject target, Log log)
    {
        try { handler(target); }
        catch (Exception e) { log.Error($"Animation event on '{target.Name}' failed: {e}"); }
    }

    private TransformCurve Curve(string path)
    {
        foreach (var c in curves)
            if (c.Path == path) return c;
        var curve = new TransformCurve(path);
        curves.Add(curve);
        return curve;
    }

    private static Keyframe<T>[] Keys<T>((float Time, T Value)[] keys) where T : struct
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        return keys.OrderBy(k => k.Time).Select(k => new Keyframe<T>(k.Time, k.Value)).ToArray();
    }
}
