using Game.Session.Causes;

namespace Game.Missions.Hijack;

/// <summary>Story two's mission, the hijacked bus on the highway: its setup, its place (<see cref="HijackPlace"/>) and its cast (<see cref="HijackCast"/>, ruled by <see cref="LevelFourteen"/>).</summary>
internal static class HijackMission
{
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Story Two 01", 1000, 0, 60), HijackPlace.Build, HijackCast.Build)
        with { Causes = [new(FailureKind.TargetEscaped), new(FailureKind.TimeOver)] };
}
