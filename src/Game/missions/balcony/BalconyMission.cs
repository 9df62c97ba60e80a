using Game.Session.Causes;

namespace Game.Missions.Balcony;

/// <summary>Mission 1, the balcony across the street: its setup, its place (<see cref="BalconyPlace"/>) and its cast (<see cref="BalconyCast"/>, ruled by <see cref="LevelOne"/>).</summary>
internal static class BalconyMission
{
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 01", 300, 1, 30) { Wind = new(1.5f, 70f, 1f) }, BalconyPlace.Build, BalconyCast.Build)
        with { Causes = [new(FailureKind.HostageHit, 1), new(FailureKind.TimeOver)] };
}
