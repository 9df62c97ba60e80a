using Game.Session.Causes;

namespace Game.Missions.Compound;

/// <summary>Mission 11, the desert compound: its setup, its place (<see cref="CompoundPlace"/>) and its cast (<see cref="CompoundCast"/>, ruled by <see cref="LevelEleven"/>).</summary>
internal static class CompoundMission
{
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 11", 1100, 1, 30) { Wind = new(3.5f, 60f, 2f) }, CompoundPlace.Build, CompoundCast.Build)
        with { Causes = [new(FailureKind.BystanderHit, 1), new(FailureKind.TimeOver)] };
}
