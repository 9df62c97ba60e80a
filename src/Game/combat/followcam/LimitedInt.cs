namespace Game.Combat.FollowCam;

/// <summary>A 32-bit integer between limits; sums wrap before they are clamped.</summary>
public sealed class LimitedInt : Limited<LimitedInt, int>
{
    public LimitedInt() { }

    public LimitedInt(int argStartValue) => current = argStartValue;

    /// <summary>The start value is stored as given, even outside the range; the next change clamps it.</summary>
    public LimitedInt(int argStartValue, int argMin, int argMax)
    {
        current = argStartValue;
        min = argMin;
        max = argMax;
    }

    public LimitedInt(LimitedInt argCopy) : this(argCopy.current, argCopy.min, argCopy.max) { }
}
