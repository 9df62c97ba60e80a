using System.Numerics;
using Game.Combat.Ballistics;
using Game.Combat.Kit;
using Game.Scenes.Rig;
using Platform.Physics;

namespace Game.Tests.Combat.Ballistics;

/// <summary>The rifles' bullets through the air: drag against a much finer integration, a maker's table, the zero and the wind.</summary>
public sealed class CartridgeFlightTests
{
    private sealed class OpenAir : IRaycaster
    {
        public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
        {
            hit = default;
            return false;
        }
    }

    public static TheoryData<int> Rifles() => new(Enumerable.Range(0, RifleProfiles.All.Count));

    private static Cartridge Of(int rifle) => RifleProfiles.All[rifle].Ballistics;

    /// <summary>The flight as the game flies it: whole physics steps of 0.02 s, each a ray along its stretch, until it passes <paramref name="range"/>.</summary>
    private static BulletFlight GameFlight(Cartridge cartridge, float range, Vector3 wind = default)
    {
        var flight = cartridge.Launch(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, wind: wind);
        var air = new OpenAir();
        while (flight.Position.Z < range && flight.FlightSeconds < 10f) flight.Advance(air, 0.02f, LayerMask.DefaultRaycastLayers, out _);
        return flight;
    }

    /// <summary>The same launch flown with sub-steps a hundred times shorter, to the moment the game's flight reached.</summary>
    private static BulletFlight FineFlight(Cartridge cartridge, float seconds, Vector3 wind = default)
    {
        var flight = cartridge.Launch(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, wind: wind);
        flight.Fly(seconds, BulletFlight.SubstepSeconds / 100f);
        return flight;
    }

    [Theory]
    [MemberData(nameof(Rifles))]
    public void With_drag_the_game_steps_keep_to_an_integration_a_hundred_times_finer(int rifle)
    {
        var cartridge = Of(rifle);
        var game = GameFlight(cartridge, 1100f, new Vector3(4, 0, 0));
        var fine = FineFlight(cartridge, game.FlightSeconds, new Vector3(4, 0, 0));

        // Drop and drift are metres here (10–40 m below the line, 2–7 m aside), so 0.5 % is a few centimetres.
        Assert.InRange(game.Position.Y, fine.Position.Y - 0.005f * MathF.Abs(fine.Position.Y), fine.Position.Y + 0.005f * MathF.Abs(fine.Position.Y));
        Assert.InRange(game.Position.X, fine.Position.X * 0.995f, fine.Position.X * 1.005f);
        Assert.InRange(game.Position.Z, fine.Position.Z - 0.05f, fine.Position.Z + 0.05f);
        Assert.InRange(game.Velocity.Length(), fine.Velocity.Length() * 0.995f, fine.Velocity.Length() * 1.005f);
        Assert.True(game.Velocity.Length() < cartridge.MuzzleSpeed * 0.7f, "Drag should have taken a good share of the speed by 1,100 m.");
    }

    /// <summary>
    /// Hornady's ballistics chart for its 6.5 Creedmoor 140 gr ELD Match load (item 81500, 24-inch test
    /// barrel, standard sea-level air): 2,710 ft/s at the muzzle, 2,564 ft/s at 100 yards and
    /// 2,422 ft/s at 200 yards. The marksman rifle fires that load.
    /// </summary>
    [Theory]
    [InlineData(100f, 2564f)]
    [InlineData(200f, 2422f)]
    public void The_marksman_rifle_keeps_the_speed_of_the_makers_table(float yards, float feetPerSecond)
    {
        var cartridge = RifleProfiles.MarksmanRifle.Ballistics;
        Assert.Equal(2710f * 0.3048f, cartridge.MuzzleSpeed, 0.5f);
        var flight = cartridge.Launch(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY);
        Assert.True(Trajectory.ToPlane(ref flight, Vector3.Zero, Vector3.UnitZ, yards * 0.9144f));
        float speed = flight.Velocity.Length() / 0.3048f;
        Assert.InRange(speed, feetPerSecond * 0.99f, feetPerSecond * 1.01f);
        // The speed lost, a much finer measure of the drag, within a few per cent too.
        float lost = 2710f - speed, published = 2710f - feetPerSecond;
        Assert.InRange(lost, published * 0.94f, published * 1.06f);
    }

    /// <summary>
    /// The trajectory column of Hornady's table for the same load (item 81500, 2,710 ft/s, G7 0.326):
    /// −1.5 in at the muzzle, zeroed at 200 yards, +1.9 in at 100, −7.8 at 300, −22.3 at 400 and
    /// −44.4 at 500 yards (the product page and the Standard Ballistics Chart; the table gives no wind
    /// drift). The flight is set up as the table is: the scope 1.5 in over the bore, zeroed at 200
    /// yards. Within 3 % of the figure, and half the table's last digit for its rounding.
    /// </summary>
    [Theory]
    [InlineData(100f, 1.9f)]
    [InlineData(300f, -7.8f)]
    [InlineData(400f, -22.3f)]
    [InlineData(500f, -44.4f)]
    public void The_marksman_rifle_falls_as_the_makers_table_for_its_load(float yards, float inches)
    {
        var cartridge = RifleProfiles.MarksmanRifle.Ballistics with { SightHeight = 1.5f * Inch, ZeroRange = 200f * Yard };
        float height = HeightAt(cartridge, yards * Yard) / Inch;
        Assert.InRange(height, inches - 0.03f * MathF.Abs(inches) - 0.05f, inches + 0.03f * MathF.Abs(inches) + 0.05f);
    }

    /// <summary>
    /// Lapua's table for its .338 Lapua Magnum 300 gr Scenar load (GB528, item 4318013), the heavy
    /// rifle's cartridge: the scope 40 mm over the bore, zeroed at 100 m, a full crosswind of 4 m/s.
    /// Drops (mm below the line of sight) and drifts (mm downwind) as published on the maker's product
    /// page. The drop within 3 %; the drift, which measures only the time drag cost the flight, within
    /// 10 %: the maker flies its own Doppler-measured drag curve, the game the standard G7 one, and the
    /// drift comes out 6–7 % wide of the table at every range.
    /// </summary>
    [Theory]
    [InlineData(300f, -422f, 109f)]
    [InlineData(600f, -2609f, 469f)]
    [InlineData(800f, -5404f, 880f)]
    [InlineData(1000f, -9595f, 1457f)]
    public void The_heavy_rifle_falls_and_drifts_as_the_makers_table_for_its_load(float metres, float dropMm, float driftMm)
    {
        var cartridge = RifleProfiles.HeavyRifle.Ballistics with { SightHeight = 0.040f };
        var flight = cartridge.Launch(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, wind: new Vector3(4f, 0, 0));
        Assert.True(Trajectory.ToPlane(ref flight, Vector3.Zero, Vector3.UnitZ, metres));
        Assert.InRange(flight.Position.Y * 1000f, dropMm * 1.03f, dropMm * 0.97f);
        Assert.InRange(flight.Position.X * 1000f, driftMm * 0.9f, driftMm * 1.1f);
    }

    private const float Inch = 0.0254f, Yard = 0.9144f;

    /// <summary>Metres over the line of sight at <paramref name="range"/>, in still air.</summary>
    private static float HeightAt(Cartridge cartridge, float range)
    {
        var flight = cartridge.Launch(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY);
        Assert.True(Trajectory.ToPlane(ref flight, Vector3.Zero, Vector3.UnitZ, range));
        return flight.Position.Y;
    }

    [Theory]
    [MemberData(nameof(Rifles))]
    public void Each_rifle_rises_through_the_line_of_sight_and_crosses_it_again_at_its_zero(int rifle)
    {
        var cartridge = Of(rifle);
        var flight = cartridge.Launch(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY);
        Assert.Equal(-cartridge.SightHeight, flight.Position.Y, 5);
        // A bullet leaving low crosses the line once on the way up (the nearer the flatter it flies)
        // and is above it short of the zero.
        var short_ = flight;
        Assert.True(Trajectory.ToPlane(ref short_, Vector3.Zero, Vector3.UnitZ, cartridge.ZeroRange * 0.8f));
        Assert.True(short_.Position.Y > 0, $"Short of the zero the bullet should fly above the line, not at {short_.Position.Y} m.");
        var atZero = GameFlight(cartridge, cartridge.ZeroRange);
        // The game's step passed the zero range; carry the fine flight to exactly that range.
        Assert.True(Trajectory.ToPlane(ref flight, Vector3.Zero, Vector3.UnitZ, cartridge.ZeroRange));
        Assert.InRange(flight.Position.Y, -0.01f, 0.01f);
        Assert.True(atZero.Position.Y < 0, "Past the zero the bullet falls below the line of sight.");
    }

    /// <summary>
    /// A crosswind carries the bullet with it, by the wind's speed times the time the flight lost
    /// to drag against a flight in vacuum (t − range / muzzle speed: the lag rule, which the
    /// point-mass flight follows closely); a wind along the line of fire carries it nowhere aside.
    /// </summary>
    [Theory]
    [InlineData(0, 300f, 4f)]
    [InlineData(3, 800f, -6f)]
    [InlineData(2, 550f, 2.5f)]
    public void Wind_drifts_the_bullet_its_own_way_by_the_time_drag_cost_the_flight(int rifle, float range, float crosswind)
    {
        var cartridge = Of(rifle);
        var flight = cartridge.Launch(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, wind: new Vector3(crosswind, 0, 0));
        Assert.True(Trajectory.ToPlane(ref flight, Vector3.Zero, Vector3.UnitZ, range));
        float lag = flight.FlightSeconds - range / cartridge.MuzzleSpeed;
        Assert.Equal(MathF.Sign(crosswind), MathF.Sign(flight.Position.X));
        Assert.InRange(flight.Position.X / (crosswind * lag), 0.97f, 1.03f);

        var along = cartridge.Launch(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, wind: new Vector3(0, 0, -crosswind));
        Assert.True(Trajectory.ToPlane(ref along, Vector3.Zero, Vector3.UnitZ, range));
        Assert.Equal(0f, along.Position.X, 4);
    }

    [Fact]
    public void The_rifles_differ_as_their_cartridges_do_the_carbine_falls_most_the_heavy_rifle_least_at_long_range()
    {
        float DropAt(Cartridge c, float range)
        {
            var f = c.Launch(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY);
            Assert.True(Trajectory.ToPlane(ref f, Vector3.Zero, Vector3.UnitZ, range));
            return -f.Position.Y;
        }
        var drops = RifleProfiles.All.Select(p => DropAt(p.Ballistics, 1000f)).ToList();
        Assert.Equal(drops.Max(), DropAt(RifleProfiles.Carbine.Ballistics, 1000f));
        Assert.True(DropAt(RifleProfiles.HeavyRifle.Ballistics, 1000f) < DropAt(RifleProfiles.TrainingRifle.Ballistics, 1000f));
        // At the story's ranges (75–135 m) every rifle lands within 5 cm of the reticle, as the missions ask.
        foreach (var p in RifleProfiles.All)
            foreach (float range in new[] { 75f, 135f })
                Assert.InRange(DropAt(p.Ballistics, range), -0.03f, 0.05f);
    }
}
