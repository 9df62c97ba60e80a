using Game.Session.Causes;

namespace Game.Missions.Valley;

/// <summary>Long shot 2, the courier across the windy valley at 550 m: its setup and crosswind, its own ground (<see cref="ValleyRange"/>) and its cast (<see cref="ValleyCast"/>, ruled by <see cref="LongShotTwo"/>).</summary>
internal static class ValleyMission
{
    /// <summary>A steady crosswind from the left, down the valley.</summary>
    public static readonly MissionRow Row = MissionRow.OnOwnGround(new("Long Shot 02", 1100, 2, 0) { Wind = new(7f, 90f, 2f, 11f) }, ValleyRange.Build, ValleyCast.Build)
        with { Causes = [new(FailureKind.TargetEscaped, 0), new(FailureKind.TimeOver)] };
}
