namespace Platform.Services;

/// <summary>The local date and time (for saved tick stamps); tests set it.</summary>
public sealed class LocalClock
{
    private DateTime? fixedNow;
    private TimeSpan offset;

    public DateTime Now => fixedNow ?? DateTime.Now + offset;

    /// <summary>Pins the clock at a moment (tests).</summary>
    public void Set(DateTime now) => fixedNow = now;

    public void Advance(TimeSpan span)
    {
        if (fixedNow is { } f) fixedNow = f + span;
        else offset += span;
    }
}
