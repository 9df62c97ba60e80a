using Game.Combat.Ballistics;

namespace Game.Missions;

/// <summary>
/// The authored settings of one mission object: its name, the cash it pays, its time limit
/// (minutes and seconds parts; none when both are 0) and whether a crowd is present. A whole
/// minute is authored as 60 seconds of the minute below (1:00 is 0 minutes and 60 seconds), so the
/// read-out starts at the full limit instead of losing a second to the minute roll-over. The
/// wind blows over the whole mission (calm unless given).
/// </summary>
internal sealed record MissionSetup(string Name, int Reward, float Minutes = 0, float Seconds = 0, bool Crowd = false)
{
    public WindSetting Wind { get; init; } = WindSetting.Calm;

    public bool UseTime => Minutes > 0 || Seconds > 0;

    /// <summary>The countdown's length, seconds.</summary>
    public float TimeLimitSeconds => Minutes * 60 + Seconds;
}
