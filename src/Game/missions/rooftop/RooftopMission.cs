using Game.Session.Causes;

namespace Game.Missions.Rooftop;

/// <summary>Mission 2, the dealer on the rooftops: its setup, its place (<see cref="RooftopPlace"/>) and its cast (<see cref="RooftopCast"/>, ruled by <see cref="LevelTwo"/>).</summary>
internal static class RooftopMission
{
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 02", 400, 0, 60) { Wind = new(3f, 100f, 1.5f) }, RooftopPlace.Build, RooftopCast.Build)
        with { Causes = [new(FailureKind.TimeOver, 1)] };
}
