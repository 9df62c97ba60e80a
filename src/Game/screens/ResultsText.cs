using System.Globalization;
using Game.Records;

namespace Game.Screens;

/// <summary>The results' figures as the cards write them: "71 %", "212 m", "1:05".</summary>
public static class ResultsText
{
    public static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Accuracy as a whole percentage; "—" when no shot was fired.</summary>
    public static string Accuracy(MissionResults r) => r.Shots == 0 ? "—" : Percent(r.Accuracy * 100);

    public static string Percent(float percent) => MathF.Round(percent).ToString("0", CultureInfo.InvariantCulture) + " %";

    /// <summary>Whole metres; "—" with no hit.</summary>
    public static string Metres(float metres) => metres <= 0 ? "—" : MathF.Round(metres).ToString("0", CultureInfo.InvariantCulture) + " m";

    /// <summary>Minutes and seconds, to the nearest second: 65.7 s is "1:06", a whole minute less a frame "1:00".</summary>
    public static string Time(float seconds)
    {
        int whole = (int)MathF.Round(Math.Max(0, seconds));
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>A record in one line: "Best  ★★ · 82 % · 212 m · 0:41".</summary>
    public static string Best(MissionRecord record) =>
        $"{record.Stars}/3 stars · {Percent(record.Accuracy)} · {Metres(record.LongestMetres)} · {Time(record.TimeSeconds)}";
}
