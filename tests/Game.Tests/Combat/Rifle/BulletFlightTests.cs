using System.Numerics;
using Game.Combat.Ballistics;
using Game.Combat.Kit;
using Platform.Physics;

namespace Game.Tests.Combat.Rifle;

/// <summary>The kit bullet's path through a small fake world: a thin wall across the line of fire, and open air.</summary>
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
        var flight = new BulletFlight(Vector3.Zero, new Vector3(0, 0, 880));
        int steps = 0;
        while (!flight.Advance(wall, 0.02f, LayerMask.DefaultRaycastLayers, out _) && steps < 100) steps++;

        Assert.Equal(150.3f, flight.Position.Z, 3);
        for (int i = 1; i < wall.Stretches.Count; i++)
            Assert.True(Vector3.Distance(wall.Stretches[i - 1].To, wall.Stretches[i].From) < 1e-4f, "Each stretch starts where the last one ended.");
        Assert.Equal(8, steps); // 17.6 m a step: the wall lies in the ninth
    }

    [Theory]
    [InlineData(0f, 0.4f)]
    [InlineData(12f, 1.3f)]
    [InlineData(-5f, 2.1f)]
    public void In_vacuum_the_game_steps_trace_the_exact_parabola(float degreesUp, float seconds)
    {
        float r = degreesUp * MathF.PI / 180f;
        var start = new Vector3(1, 2, 3);
        var velocity = new Vector3(0, MathF.Sin(r), MathF.Cos(r)) * 880f;
        var flight = new BulletFlight(start, velocity);
        var nothing = new ThinWall(float.PositiveInfinity);
        for (float t = 0; t < seconds - 1e-4f; t += 0.02f) flight.Advance(nothing, 0.02f, LayerMask.DefaultRaycastLayers, out _);

        float flown = flight.FlightSeconds;
        var exact = start + velocity * flown + new Vector3(0, -0.5f * Atmosphere.Gravity * flown * flown, 0);
        // The height to a few millimetres; along the line, the float precision of world coordinates
        // (some 10 µm a step at 1,800 m) is all that is lost.
        string where = $"After {flown} s the bullet is at {flight.Position}, the parabola at {exact}.";
        Assert.True(MathF.Abs(exact.Y - flight.Position.Y) < 0.005f, where);
        Assert.True(MathF.Abs(exact.Z - flight.Position.Z) < 2e-5f * exact.Z + 0.001f, where);
    }
}
