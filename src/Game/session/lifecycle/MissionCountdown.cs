using System.Globalization;

namespace Game.Session.Lifecycle;

/// <summary>
/// The mission countdown: one step per frame over the minutes and seconds parts, the read-out it
/// shows, the alarm in the last ten seconds and the moment time runs out. The parts are passed by
/// reference because they are the mission controller's own fields.
/// </summary>
public static class MissionCountdown
{
    /// <summary>The alarm sounds once, in the first frame of the last minute with at most this many seconds left.</summary>
    public const float AlarmSeconds = 10f;

    /// <summary>A spent minute restarts the seconds at 59, not 60; the read-out never shows 60.</summary>
    public const float SecondsAfterMinuteRollOver = 59f;

    /// <summary>
    /// Runs one frame of <paramref name="frameSeconds"/> game seconds. While seconds remain they
    /// run down and the read-out follows; a spent minute rolls over in a frame of its own, leaving
    /// the read-out as it was; with nothing left the read-out is "0:00" and time is over.
    /// </summary>
    public static CountdownStep Advance(ref float seconds, ref float minutes, ref bool alarmPlayed, float frameSeconds)
    {
        string? readOut = null;
        if (seconds > 0)
        {
            seconds -= frameSeconds;
            readOut = ReadOut(minutes, seconds);
        }
        else
        {
            seconds = SecondsAfterMinuteRollOver;
            if (minutes >= 1)
            {
                minutes -= 1;
            }
            else
            {
                seconds = 0;
                minutes = 0;
                readOut = Whole(minutes) + ":0" + Whole(seconds);
            }
        }

        bool soundAlarm = false;
        if (minutes <= 0 && seconds <= AlarmSeconds && !alarmPlayed)
        {
            alarmPlayed = true;
            soundAlarm = true;
        }
        return new CountdownStep(readOut, soundAlarm, TimeOver: minutes <= 0 && seconds <= 0);
    }

    /// <summary>
    /// "MM:SS": minutes as they stand and whole seconds rounded down, each with a leading 0 below
    /// 10. A frame that takes the seconds below 0 shows 0 seconds, never a negative part.
    /// </summary>
    public static string ReadOut(float minutes, float seconds)
    {
        float wholeSeconds = Math.Max(0f, MathF.Floor(seconds));
        int index = TableIndex(minutes, wholeSeconds);
        if (index < 0) return Format(minutes, wholeSeconds);
        return readOuts[index] ??= Format(minutes, wholeSeconds);
    }

    /// <summary>
    /// Formats every read-out a countdown from <paramref name="minutes"/>:<paramref name="seconds"/>
    /// will show, before play starts, so the countdown formats nothing while it runs.
    /// </summary>
    public static void Prepare(float minutes, float seconds)
    {
        if (TableIndex(minutes, 0) < 0) return;
        for (int m = 0; m <= minutes; m++)
            for (int s = 0; s < 60 && (m < minutes || s <= seconds); s++) ReadOut(m, s);
    }

    // Read-outs of whole minutes below 100 are kept once made: a pure function's results, the same for every run.
    private const int TabledMinutes = 100;
    private static readonly string?[] readOuts = new string?[TabledMinutes * 60];

    private static int TableIndex(float minutes, float wholeSeconds) =>
        minutes >= 0 && minutes < TabledMinutes && minutes == MathF.Floor(minutes) && wholeSeconds < 60 ? (int)minutes * 60 + (int)wholeSeconds : -1;

    private static string Format(float minutes, float wholeSeconds)
    {
        var minutePart = minutes.ToString(CultureInfo.InvariantCulture);
        var secondPart = wholeSeconds.ToString(CultureInfo.InvariantCulture);
        return (minutes < 10 ? "0" : "") + minutePart + ":" + (wholeSeconds < 10 ? "0" : "") + secondPart;
    }

    private static string Whole(float value) => value.ToString("F0", CultureInfo.InvariantCulture);
}
