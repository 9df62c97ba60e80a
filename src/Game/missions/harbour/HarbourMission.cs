using Game.Session.Causes;

namespace Game.Missions.Harbour;

/// <summary>Mission 12, the harbour office: its setup, its place (<see cref="HarbourPlace"/>) and its cast (<see cref="HarbourCast"/>, ruled by <see cref="LevelTwelve"/>).</summary>
internal static class HarbourMission
{
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 12", 1250, 1, 30) { Wind = new(3f, 300f, 1.5f) }, HarbourPlace.Build, HarbourCast.Build)
        with { Causes = [new(FailureKind.BystanderHit, 1), new(FailureKind.TimeOver)] };
}
