namespace Game.Scenes.Missions;

/// <summary>
/// The authored settings of one mission object: its name, the cash it pays, its time limit
/// (minutes and seconds parts; none when both are 0) and whether a crowd is present.
/// </summary>
internal sealed record MissionSetup(string Name, int Reward, float Minutes = 0, float Seconds = 0, bool Crowd = false)
{
    public bool UseTime => Minutes > 0 || Seconds > 0;
}
