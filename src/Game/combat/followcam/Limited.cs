using System.Numerics;

namespace Game.Combat.FollowCam;

/// <summary>
/// A current value kept between a lower and an upper limit: every setting of it and every sum or
/// difference is clamped into the range; the limits themselves are stored as given (only the
/// maximum is kept from falling below the minimum). The number type's own arithmetic applies, so
/// integers wrap before they are clamped. The derived types only name the number type.
/// </summary>
public abstract class Limited<TSelf, T>
    where TSelf : Limited<TSelf, T>, new()
    where T : INumber<T>, IMinMaxValue<T>
{
    protected T min = T.MinValue;
    protected T max = T.MaxValue;
    protected T current = T.Zero;

    public T Min
    {
        get => min;
        set => min = value;
    }

    public T Max
    {
        get => max;
        set => max = Clamp(value, min, T.MaxValue);
    }

    public T Current
    {
        get => current;
        set => current = Clamp(value, min, max);
    }

    /// <summary>Below the lower limit gives the lower limit, above the upper one the upper; a reversed range lets the lower limit win first.</summary>
    public static T Clamp(T value, T lo, T hi)
    {
        if (value < lo) return lo;
        if (value > hi) return hi;
        return value;
    }

    protected static TSelf Create(T start, T argMin, T argMax) => new() { min = argMin, max = argMax, current = start };

    public static TSelf operator +(Limited<TSelf, T> argLHS, T argRHS) => argLHS.WithSum(unchecked(argLHS.current + argRHS));

    public static TSelf operator -(Limited<TSelf, T> argLHS, T argRHS) => argLHS.WithSum(unchecked(argLHS.current - argRHS));

    private TSelf WithSum(T sum)
    {
        var result = Create(current, min, max);
        result.Current = sum;
        return result;
    }

    public override string ToString() => $"{current} [{min}, {max}]";
}
