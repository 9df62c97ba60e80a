using System.Numerics;

namespace Platform.Animation;

/// <summary>
/// The keyed local position, rotation and scale of one node of an animated object, found by its
/// slash-separated child path ("" is the object itself). Values between keys are interpolated
/// linearly (rotations by slerp); before the first and after the last key they hold.
/// </summary>
public sealed class TransformCurve
{
    internal TransformCurve(string path) => Path = path;

    public string Path { get; }
    public Keyframe<Vector3>[]? Position { get; internal set; }
    public Keyframe<Quaternion>[]? Rotation { get; internal set; }
    public Keyframe<Vector3>[]? Scale { get; internal set; }

    internal static Vector3 Sample(Keyframe<Vector3>[] keys, float t)
    {
        int i = Segment(keys, t, out float f);
        return i < 0 ? keys[0].Value : i >= keys.Length - 1 ? keys[^1].Value : Vector3.Lerp(keys[i].Value, keys[i + 1].Value, f);
    }

    internal static Quaternion Sample(Keyframe<Quaternion>[] keys, float t)
    {
        int i = Segment(keys, t, out float f);
        return i < 0 ? keys[0].Value : i >= keys.Length - 1 ? keys[^1].Value : Quaternion.Slerp(keys[i].Value, keys[i + 1].Value, f);
    }

    /// <summary>Index of the key at or before <paramref name="t"/> (binary search), and how far toward the next.</summary>
    private static int Segment<T>(Keyframe<T>[] keys, float t, out float fraction) where T : struct
    {
        fraction = 0;
        if (t <= keys[0].Time) return -1;
        if (t >= keys[^1].Time) return keys.Length - 1;
        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= t) lo = mid; else hi = mid;
        }
        float span = keys[hi].Time - keys[lo].Time;
        fraction = span > 0 ? (t - keys[lo].Time) / span : 0;
        return lo;
    }
}
