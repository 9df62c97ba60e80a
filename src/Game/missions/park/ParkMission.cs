using Game.Session.Causes;

namespace Game.Missions.Park;

/// <summary>Mission 3, the park, a meeting on a bench: its setup, its place (<see cref="ParkPlace"/>) and its cast (<see cref="ParkCast"/>, ruled by <see cref="LevelThree"/>).</summary>
internal static class ParkMission
{
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 03", 500, Crowd: true) { Wind = new(2f, 250f, 1f) }, ParkPlace.Build, ParkCast.Build)
        with { Causes = [new(FailureKind.BystanderHit, 1)] };
}
