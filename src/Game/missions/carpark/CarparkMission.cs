using Game.Session.Causes;

namespace Game.Missions.Carpark;

/// <summary>Mission 5, the parking lot, a courier walking to a car: its setup, its place (<see cref="CarparkPlace"/>) and its cast (<see cref="CarparkCast"/>, ruled by <see cref="LevelFive"/>).</summary>
internal static class CarparkMission
{
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 05", 650, 0, 60) { Wind = new(2.5f, 290f, 1f) }, CarparkPlace.Build, CarparkCast.Build)
        with { Causes = [new(FailureKind.TargetEscaped, 1), new(FailureKind.BystanderHit, 1), new(FailureKind.TimeOver)] };
}
