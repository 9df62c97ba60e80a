using Game.Session.Causes;

namespace Game.Missions.Station;

/// <summary>Mission 8, the gas station shoot-out: its setup, its place (<see cref="StationPlace"/>) and its cast (<see cref="StationCast"/>, ruled by <see cref="LevelEight"/>).</summary>
internal static class StationMission
{
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 08", 850, 1, 60) { Wind = new(1.5f, 200f, 1f) }, StationPlace.Build, StationCast.Build)
        with { Causes = [new(FailureKind.OfficerHit, 1), new(FailureKind.OfficerBarEmpty, 0), new(FailureKind.TimeOver)] };
}
