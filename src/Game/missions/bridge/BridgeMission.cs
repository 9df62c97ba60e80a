using Game.Session.Causes;

namespace Game.Missions.Bridge;

/// <summary>Mission 9, the bridge, two targets on paths: its setup, its place (<see cref="BridgePlace"/>) and its cast (<see cref="BridgeCast"/>, ruled by <see cref="LevelNine"/>).</summary>
internal static class BridgeMission
{
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 09", 900, 0, 60) { Wind = new(4f, 270f, 2f) }, BridgePlace.Build, BridgeCast.Build)
        with { Causes = [new(FailureKind.TargetEscaped, 1), new(FailureKind.TimeOver)] };
}
