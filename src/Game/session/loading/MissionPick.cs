namespace Game.Session.Loading;

/// <summary>The outcome of <see cref="MissionChoice"/>.</summary>
/// <param name="Kind">which rule chose</param>
/// <param name="ObjectIndex">entry of the mission objects to activate; -1 for none</param>
/// <param name="MissionNumber">the story mission number the session goes on with (k)</param>
/// <param name="Note">why the saved choice was not taken as it stands, or null</param>
public readonly record struct MissionPick(MissionKind Kind, int ObjectIndex, int MissionNumber, string? Note = null)
{
    public bool ActivatesMission => ObjectIndex >= 0;

    public static MissionPick Nothing(int missionNumber, string why) => new(MissionKind.None, -1, missionNumber, why);
}
