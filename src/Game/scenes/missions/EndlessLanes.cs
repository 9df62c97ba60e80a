using System.Numerics;
using Game.Combat.Behaviours;
using Game.Combat.Characters;
using Game.Mission.Endless;
using Game.Scenes.Characters;
using Platform.Animation;
using Platform.Core;
using Platform.Paths;
using Platform.Physics;

namespace Game.Scenes.Missions;

/// <summary>
/// The lanes of the endless modes, laid over their grounds (<see cref="EndlessArenas"/>), and the
/// endless-mode controller that sends enemies along them. Prisoners break out of the cell block
/// and run up the yard, round the inner fence, to the outer wall, whose zone takes them off the
/// enemy list; zombies come out of the far tree line and shamble down the sand tracks to the
/// cabin the player stands on, where the fail zone waits. The controller waits for the briefing
/// to close, so nothing runs while the player reads.
/// </summary>
internal static class EndlessLanes
{
    public const int TotalEnemies = 20;
    public const int MostAlive = 4;
    public const float SecondsBetweenEnemies = 2f;

    public static SurvivalMode Prison(GameObject mission)
    {
        var at = EndlessArenas.PrisonYard;
        var lanes = new[]
        {
            Lane(mission.Transform, at, (-36, -12), (-36, 100), (-52, 108), (-52, 128.6f)),
            Lane(mission.Transform, at, (-12, -12), (-12, 100), (-50, 106), (-50, 128.6f)),
            Lane(mission.Transform, at, (12, -12), (12, 100), (50, 106), (50, 128.6f)),
            Lane(mission.Transform, at, (36, -12), (36, 100), (52, 108), (52, 128.6f)),
        };
        Zone(mission.Transform, "Outer wall zone", at + new Vector3(0, 0, 127.5f), new Vector3(138, 4, 4));
        return Controller(mission, lanes, EndlessEnemies.Prisoner, _ => CharacterClips.RunCycle());
    }

    public static SurvivalMode Dead(GameObject mission)
    {
        var at = EndlessArenas.DeadField;
        var lanes = new[]
        {
            Lane(mission.Transform, at, (-36, 110), (-36, 8), (-9, -20), (-9, -31)),
            // Round the wreck that stands on this track.
            Lane(mission.Transform, at, (-12, 110), (-12, 90), (-16, 84), (-16, 74), (-12, 68), (-12, 8), (-3, -20), (-3, -31)),
            Lane(mission.Transform, at, (12, 110), (12, 8), (3, -20), (3, -31)),
            Lane(mission.Transform, at, (36, 110), (36, 8), (9, -20), (9, -31)),
        };
        Zone(mission.Transform, "Fail zone", at + new Vector3(0, 0, -26), new Vector3(40, 4, 6));
        // The sprinters' lane runs; the rest shamble.
        return Controller(mission, lanes, EndlessEnemies.Zombie,
            lane => lane == SurvivalMode.ZombieSprintLane ? CharacterClips.RunCycle() : CharacterClips.ShambleCycle());
    }

    private static SurvivalMode Controller(GameObject mission, (WaypointPath Path, Transform Spawn)[] lanes,
        Func<int, GameObject> template, Func<int, AnimationClip> motion)
    {
        var survival = mission.AddComponent<SurvivalMode>(s =>
        {
            s.totalEnemy = TotalEnemies;
            s.maxEnemiesInGame = MostAlive;
            s.TimeBetweenEnemies = SecondsBetweenEnemies;
            for (int i = 0; i < lanes.Length; i++)
            {
                s.enemyTemplate.Add(template(i));
                s.enemySpawnPoints.Add(lanes[i].Spawn);
                s.EnemyPaths.Add(lanes[i].Path);
                s.running.Add(CharacterAnimator.Moving(motion(i)));
            }
            s.Enabled = false;
        });
        mission.AddComponent<WaitForPlay>(w => w.components.Add(survival));
        return survival;
    }

    /// <summary>A path through ground points (x, z) of the arena at <paramref name="arena"/> (the arena's rotation is none), and a spawn point at its start facing along it.</summary>
    private static (WaypointPath Path, Transform Spawn) Lane(Transform mission, Vector3 arena, params (float X, float Z)[] points)
    {
        var world = points.Select(p => arena + new Vector3(p.X, 0, p.Z)).ToArray();
        var lane = new GameObject("Lane", mission);
        lane.Transform.Position = arena;
        var path = lane.AddComponent<WaypointPath>();
        path.SetPoints(world.Select(p => p - arena));
        var spawn = new GameObject("Spawn point", lane.Transform).Transform;
        spawn.Position = world[0];
        spawn.Rotation = EulerMath.LookRotation(world[1] - world[0], Vector3.UnitY);
        return (path, spawn);
    }

    private static void Zone(Transform mission, string name, Vector3 baseCenter, Vector3 size)
    {
        var zone = new GameObject(name, mission);
        zone.Transform.Position = baseCenter;
        zone.AddComponent<BoxCollider>(c =>
        {
            c.Center = new Vector3(0, size.Y / 2, 0);
            c.Size = size;
            c.IsTrigger = true;
        });
        zone.AddComponent<DestroyMe>();
    }
}
