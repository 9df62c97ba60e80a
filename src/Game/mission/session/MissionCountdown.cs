using System.Globalization;

namespace Game.Mission.Session;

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
        var minutePart = minutes.ToString(CultureInfo.InvariantCulture);
        var secondPart = Math.Max(0f, MathF.Floor(seconds)).ToString(CultureInfo.InvariantCulture);
        return (minutes < 10 ? "0" : "") + minutePart + ":" + (seconds < 10 ? "0" : "") + secondPart;
    }

    private static string Whole(float value) => value.ToString("F0", CultureInfo.InvariantCulture);
}
