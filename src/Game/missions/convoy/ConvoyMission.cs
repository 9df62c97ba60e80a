using Game.Session.Causes;

namespace Game.Missions.Convoy;

/// <summary>Long shot 4, the dealer on the moving pickup at 1,150 m: its setup and wind, its own ground (<see cref="ConvoyRange"/>) and its cast (<see cref="ConvoyCast"/>, ruled by <see cref="LongShotFour"/>).</summary>
internal static class ConvoyMission
{
    public static readonly MissionRow Row = MissionRow.OnOwnGround(new("Long Shot 04", 1600, 2, 0) { Wind = new(3f, 200f, 1f) }, ConvoyRange.Build, ConvoyCast.Build)
        with { Causes = [new(FailureKind.TargetEscaped, 0), new(FailureKind.TimeOver)] };
}
