using System.Globalization;

namespace Game.Screens;

/// <summary>The endless modes' counter read-out: kills first, then the enemies the mode sends in ("03 / 20").</summary>
public static class KillCounterText
{
    public static string Format(int kills, int total) =>
        kills.ToString("00", CultureInfo.InvariantCulture) + " / " + total.ToString("00", CultureInfo.InvariantCulture);
}
