namespace Game.Combat.BulletCam;

/// <summary>
/// A value over time through points joined by straight lines, held flat before the first point
/// and after the last; 0 with no points. Enough for a light's flicker over one cycle.
/// </summary>
public sealed class FloatCurve
{
    private readonly CurveKey[] keys;

    /// <param name="keys">points in any order</param>
    public FloatCurve(params CurveKey[] keys) => this.keys = keys.OrderBy(k => k.Time).ToArray();

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0;
        if (!(time > keys[0].Time)) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var (a, b) = (keys[i - 1], keys[i]);
            float span = b.Time - a.Time;
            return span > 0 ? a.Value + (b.Value - a.Value) * ((time - a.Time) / span) : b.Value;
        }
        return keys[^1].Value;
    }
}
