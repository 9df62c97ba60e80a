using System.Globalization;

namespace Game.Menus.TopBar;

/// <summary>
/// The arithmetic of the energy refill over saved tick stamps (100 ns since the year 1, local
/// time): whole hours away for the catch-up, and the seconds left until the next refill.
/// </summary>
public static class EnergyClock
{
    public const long TicksPerMillisecond = 10_000;
    public const int CatchUpFullHours = 11;

    /// <summary>A saved stamp; one that does not parse (a hand-edited file) counts as 0, very long ago.</summary>
    public static ulong ParseStamp(string saved) =>
        ulong.TryParse(saved, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) ? ticks : 0;

    public static string FormatStamp(DateTime now) => ((ulong)now.Ticks).ToString(CultureInfo.InvariantCulture);

    /// <summary>Whole hours from <paramref name="lastStamp"/> to <paramref name="now"/>, truncated toward zero; negative when the clock was set back.</summary>
    public static long HoursAway(ulong lastStamp, DateTime now) =>
        (now.Ticks - (long)Math.Min(lastStamp, (ulong)long.MaxValue)) / TimeSpan.TicksPerHour;

    /// <summary>The energy after a catch-up of <paramref name="hours"/>, or null when nothing changes (under an hour, or a clock set back).</summary>
    public static int? CaughtUp(int energy, long hours, int maximum) => hours switch
    {
        >= CatchUpFullHours => maximum,
        >= 1 => energy + (int)hours,
        _ => null,
    };

    /// <summary>
    /// Seconds until the next refill. The difference is unsigned, so a clock set back reads as a
    /// very long time and makes the refill due at once.
    /// </summary>
    public static float SecondsLeft(ulong lastStamp, DateTime now, float intervalMilliseconds)
    {
        ulong diff = unchecked((ulong)now.Ticks - lastStamp);
        ulong m = diff / TicksPerMillisecond;
        return (intervalMilliseconds - m) / 1000f;
    }
}
