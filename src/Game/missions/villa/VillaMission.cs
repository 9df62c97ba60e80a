using Game.Session.Causes;

namespace Game.Missions.Villa;

/// <summary>Mission 6, the road by a villa, a target arriving by car: its setup, its place (<see cref="VillaPlace"/>) and its cast (<see cref="VillaCast"/>, ruled by <see cref="LevelSix"/>).</summary>
internal static class VillaMission
{
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 06", 700, 0, 50) { Wind = new(2f, 80f, 1f) }, VillaPlace.Build, VillaCast.Build)
        with { Causes = [new(FailureKind.TargetEscaped, 1), new(FailureKind.TimeOver)] };
}
