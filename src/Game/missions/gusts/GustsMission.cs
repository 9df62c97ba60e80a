using Game.Session.Causes;

namespace Game.Missions.Gusts;

/// <summary>Long shot 3, the fixer on the terrace at 800 m: its setup and its gusting crosswind, its own ground (<see cref="GustsRange"/>) and its cast (<see cref="GustsCast"/>, ruled by <see cref="LongShotThree"/>).</summary>
internal static class GustsMission
{
    /// <summary>A light breeze from the right that gusts hard every few seconds and drops again.</summary>
    public static readonly MissionRow Row = MissionRow.OnOwnGround(new("Long Shot 03", 1300, 2, 30) { Wind = new(1.5f, 270f, 9f, 8f) }, GustsRange.Build, GustsCast.Build)
        with { Causes = [new(FailureKind.BystanderHit, 0), new(FailureKind.TimeOver)] };
}
