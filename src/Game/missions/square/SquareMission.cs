using Game.Session.Causes;

namespace Game.Missions.Square;

/// <summary>Mission 13, the city square, the final stand: its setup, its place (<see cref="SquarePlace"/>) and its cast (<see cref="SquareCast"/>, ruled by <see cref="LevelThirteen"/>).</summary>
internal static class SquareMission
{
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 13", 1500, 2, 30, Crowd: true) { Wind = new(2f, 20f, 1f) }, SquarePlace.Build, SquareCast.Build)
        with { Causes = [new(FailureKind.OfficerHit, 1), new(FailureKind.OfficerBarEmpty, 0), new(FailureKind.BystanderHit, 1), new(FailureKind.TimeOver)] };
}
