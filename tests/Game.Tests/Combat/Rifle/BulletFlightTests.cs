using System.Numerics;
using Game.Combat.Kit;
using Platform.Physics;

namespace Game.Tests.Combat.Rifle;

/// <summary>The kit bullet's path through a small fake world: a thin wall across the line of fire.</summary>
public sealed class BulletFlightTests
{
    /// <summary>A wall of no thickness at z = <see cref="WallZ"/>, recording every stretch the bullet tested.</summary>
    private sealed class ThinWall(float wallZ) : IRaycaster
    {
        public float WallZ { get; } = wallZ;
        public List<(Vector3 From, Vector3 To)> Stretches { get; } = new();

        public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
        {
            hit = default;
            var end = origin + Vector3.Normalize(direction) * maxDistance;
            Stretches.Add((origin, end));
            if (!(origin.Z < WallZ && end.Z >= WallZ)) return false;
            float t = (WallZ - origin.Z) / (end.Z - origin.Z);
            var point = Vector3.Lerp(origin, end, t);
            // A collider is not needed to tell where the bullet stopped; the flight only keeps the point.
            hit = new RaycastHit(null!, point, -Vector3.UnitZ, Vector3.Distance(origin, point));
            return true;
        }
    }

    [Fact]
    public void Bullet_tests_each_stretch_ahead_and_stops_at_a_wall_thinner_than_a_step()
    {
        var wall = new ThinWall(150.3f);
        var flight = new BulletFlight(Vector3.Zero, new Vector3(0, 0, 880), 1.5f);
        int steps = 0;
        while (!flight.Advance(wall, 0.02f, LayerMask.DefaultRaycastLayers, out _) && steps < 100) steps++;

        Assert.Equal(150.3f, flight.Position.Z, 3);
        for (int i = 1; i < wall.Stretches.Count; i++)
            Assert.Equal(wall.Stretches[i - 1].To, wall.Stretches[i].From);
        Assert.Equal(8, steps); // 17.6 m a step: the wall lies in the ninth
    }

    [Theory]
    [InlineData(150f)]
    [InlineData(300f)]
    public void Drop_follows_the_pull_over_the_time_of_flight(float range)
    {
        var flight = new BulletFlight(Vector3.Zero, new Vector3(0, 0, 880), 1.5f);
        var wall = new ThinWall(range);
        for (int step = 0; step < 100 && !flight.Advance(wall, 0.02f, LayerMask.DefaultRaycastLayers, out _); step++) { }
        float t = range / 880f;
        Assert.Equal(-0.5f * 1.5f * t * t, flight.Position.Y, 3);
        Assert.InRange(-flight.Position.Y, 0f, 0.1f); // slight: within a hand's width at the game's ranges
    }
}
