using System.Numerics;
using Game.Combat.Behaviours;
using Game.Combat.Characters;
using Game.Scenes.Bodies;
using Game.Session.Endless;
using Platform.Animation;
using Platform.Core;
using Platform.Paths;
using Platform.Physics;

namespace Game.Scenes.Endless;

/// <summary>
/// What the endless modes lay over their grounds: lanes (a path and a spawn point at its start),
/// trigger zones, and the endless-mode controller that sends enemies along the lanes. The
/// controller waits for the briefing to close, so nothing runs while the player reads.
/// </summary>
internal static class EndlessLanes
{
    public const int TotalEnemies = 20;
    public const int MostAlive = 4;
    public const float SecondsBetweenEnemies = 2f;

    public static void Controller(GameObject mission, (WaypointPath Path, Transform Spawn)[] lanes,
        Func<int, GameObject> template, Func<int, AnimationClip> motion)
    {
        // The templates are variants 0 to lanes − 1; the copies they send in take the ones after.
        var looks = new VariantCounter(lanes.Length);
        var survival = mission.AddComponent<SurvivalMode>(s =>
        {
            s.totalEnemy = TotalEnemies;
            s.maxEnemiesInGame = MostAlive;
            s.TimeBetweenEnemies = SecondsBetweenEnemies;
            for (int i = 0; i < lanes.Length; i++)
            {
                var enemy = template(i);
                if (enemy.GetComponent<VariedLook>() is { } varied) varied.counter = looks;
                s.enemyTemplate.Add(enemy);
                s.enemySpawnPoints.Add(lanes[i].Spawn);
                s.EnemyPaths.Add(lanes[i].Path);
                s.running.Add(CharacterAnimator.Moving(motion(i)));
            }
            s.Enabled = false;
        });
        mission.AddComponent<WaitForPlay>(w => w.components.Add(survival));
    }

    /// <summary>A path through ground points (x, z) of the arena at <paramref name="arena"/> (the arena's rotation is none), and a spawn point at its start facing along it.</summary>
    public static (WaypointPath Path, Transform Spawn) Lane(Transform mission, Vector3 arena, params (float X, float Z)[] points)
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

    public static void Zone(Transform mission, string name, Vector3 baseCenter, Vector3 size)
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
