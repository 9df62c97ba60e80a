namespace Game.Combat.FollowCam;

/// <summary>A float between limits; the follow camera's distance, height and pans.</summary>
public sealed class LimitedFloat : Limited<LimitedFloat, float>
{
    public LimitedFloat() { }

    public LimitedFloat(float argStartValue) => current = argStartValue;

    /// <summary>The start value is stored as given, even outside the range; the next change clamps it.</summary>
    public LimitedFloat(float argStartValue, float argMin, float argMax)
    {
        current = argStartValue;
        min = argMin;
        max = argMax;
    }

    public LimitedFloat(LimitedFloat argCopy) : this(argCopy.current, argCopy.min, argCopy.max) { }
}
