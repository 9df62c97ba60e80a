using Game.Scenes.Environments;
using Game.Session.Causes;

namespace Game.Missions.Hijack;

/// <summary>Story two's mission, the hijacked bus on the highway: its setup, the environment it stands in and its cast (<see cref="HijackCast"/>, ruled by <see cref="LevelFourteen"/>).</summary>
internal static class HijackMission
{
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Story Two 01", 1000, 0, 60), RoadSettings.Highway, HijackCast.Build)
        with { Causes = [new(FailureKind.TargetEscaped), new(FailureKind.TimeOver)] };
}
