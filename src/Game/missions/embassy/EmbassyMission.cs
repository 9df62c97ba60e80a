using Game.Session.Causes;

namespace Game.Missions.Embassy;

/// <summary>Mission 10, the embassy garden: its setup, its place (<see cref="EmbassyPlace"/>) and its cast (<see cref="EmbassyCast"/>, ruled by <see cref="LevelTen"/>).</summary>
internal static class EmbassyMission
{
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 10", 1000, 1, 60) { Wind = new(1f, 160f, 0.5f) }, EmbassyPlace.Build, EmbassyCast.Build)
        with { Causes = [new(FailureKind.BodyShot, 1), new(FailureKind.TimeOver)] };
}
