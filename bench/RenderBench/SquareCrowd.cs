using System.Numerics;
using Game.Combat.Kit;
using Game.Missions.Square;
using Game.Scenes.Bodies;
using Game.Scenes.Casts;
using Platform.Core;

namespace RenderBench;

/// <summary>
/// A crowd added to the city square of mission 13 through the mission's own cast code: passers-by
/// (<see cref="CastKit.Scatterer"/>) standing about the square, and as many again walking loops round
/// it (<see cref="CastKit.Route"/>, startled into a run by a shot like the square's own), placed on a
/// jittered grid clear of the monument, the patrol cars and the cast.
/// </summary>
internal static class SquareCrowd
{
    /// <summary>The square's paving is 0.1 m up (as its cast stands).</summary>
    private const float Paving = 0.1f;

    /// <summary>Adds <paramref name="people"/> passers-by to the running mission 13; returns how many now stand in it.</summary>
    public static int Add(int people)
    {
        var script = Component.FindObjectsOfType<LevelThirteen>().Single();
        var kit = new CastKit(script.Transform);
        var random = new Random(13);
        var taken = Component.FindObjectsOfType<DamageComponent>().Select(d => d.Transform.Position).ToList();
        int added = 0;
        foreach (var at in Places(random))
        {
            if (added == people) break;
            if (taken.Any(p => Vector3.DistanceSquared(p, at) < 2.5f * 2.5f)) continue;
            taken.Add(at);
            float yaw = random.Next(0, 360);
            string name = $"Passer-by {added + 5}";
            if (added % 2 == 0)
                kit.Scatterer(name, at, yaw, variant: added, [at + new Vector3(at.X < 0 ? -20 : 20, 0, 0), new(at.X < 0 ? -100 : 100, Paving, at.Z)]);
            else
            {
                var who = kit.Person(name, CharacterRole.Bystander, at, yaw, variant: added);
                var loop = Loop(at, 3 + random.Next(0, 5));
                var route = kit.Route(who, 1.2f + (float)random.NextDouble() * 0.5f, now: true, loop, closed: true);
                CastKit.Startle(route, 4.5f, waiting: false);
            }
            added++;
        }
        return Component.FindObjectsOfType<DamageComponent>().Count;
    }

    /// <summary>Points over the square's paving (x −60…60, z 12…84) at about 4 m apart, off the monument's plinth and the patrol cars.</summary>
    private static IEnumerable<Vector3> Places(Random random)
    {
        for (float z = 12; z <= 84; z += 3.6f)
            for (float x = -60; x <= 60; x += 3.6f)
            {
                var at = new Vector3(x + (float)random.NextDouble() * 2 - 1, Paving, z + (float)random.NextDouble() * 2 - 1);
                if (MathF.Abs(at.X) < 7 && MathF.Abs(at.Z - 45) < 7) continue;   // the monument
                if (MathF.Abs(MathF.Abs(at.X) - 14) < 4 && at.Z < 8) continue;  // the patrol cars
                yield return at;
            }
    }

    /// <summary>A square walk of <paramref name="half"/> metres each way round <paramref name="at"/>, starting there.</summary>
    private static Vector3[] Loop(Vector3 at, float half) =>
        [at, at + new Vector3(half, 0, 0), at + new Vector3(half, 0, half), at + new Vector3(0, 0, half)];
}
