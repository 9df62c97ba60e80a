using Game.Session.Causes;

namespace Game.Missions.Ridge;

/// <summary>Long shot 1, the ridge lookout at 300 m: its setup and wind, its own ground (<see cref="RidgeRange"/>) and its cast (<see cref="RidgeCast"/>, ruled by <see cref="LongShotOne"/>).</summary>
internal static class RidgeMission
{
    public static readonly MissionRow Row = MissionRow.OnOwnGround(new("Long Shot 01", 900, 2, 0) { Wind = new(3f, 75f, 1.5f) }, RidgeRange.Build, RidgeCast.Build)
        with { Causes = [new(FailureKind.TargetEscaped, 0), new(FailureKind.TimeOver)] };
}
