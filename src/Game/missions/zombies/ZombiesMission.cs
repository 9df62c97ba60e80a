using Game.Session.Causes;

namespace Game.Missions.Zombies;

/// <summary>The zombie mode: its setup, its own ground (<see cref="DeadField"/>) and the lanes the dead walk down (<see cref="ZombieLanes"/>).</summary>
internal static class ZombiesMission
{
    public static readonly MissionRow Row = MissionRow.OnOwnGround(new("Zombie Mode", 600), DeadField.Build, ZombieLanes.Build)
        with { Causes = [new(FailureKind.Overrun, 0)] };
}
