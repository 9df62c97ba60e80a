using Game.Session.Causes;

namespace Game.Missions.Docks;

/// <summary>Mission 7, the docks, three smugglers: its setup, its place (<see cref="DocksPlace"/>) and its cast (<see cref="DocksCast"/>, ruled by <see cref="LevelSeven"/>).</summary>
internal static class DocksMission
{
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 07", 800, Crowd: true) { Wind = new(4f, 120f, 2f) }, DocksPlace.Build, DocksCast.Build)
        with { Causes = [new(FailureKind.BystanderHit, 1)] };
}
