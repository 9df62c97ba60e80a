using System.Numerics;
using Game.Combat.Ballistics;
using Game.Combat.Debrief;
using Game.Combat.Kit;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;

namespace Game.Tests.Combat.Debrief;

/// <summary>The record a bullet leaves in the scene's shot log: its path, end, flight time and drop, checked against the flight's own physics.</summary>
public sealed class ShotRecordTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ShotLog log;

    public ShotRecordTests() => log = new GameObject("Shots").AddComponent<ShotLog>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each call makes its own template, so a speed set for one shot does not carry over to the
    /// next.
    /// </summary>
    private static KitBullet Fire(Vector3 from, Vector3 direction, float speed = 880f)
    {
        var template = GameObject.CreateTemplate("Bullet");
        template.AddComponent<KitBullet>(b => b.Speed = speed);
        return Component.Instantiate(template, from, EulerMath.LookRotation(direction, Vector3.UnitY)).GetComponent<KitBullet>()!;
    }

    private static void Wall(float z, bool person = false)
    {
        var wall = new GameObject("Wall");
        // The box is 1 m thick and its centre is set half a metre back, so the near face lies
        // exactly at z: a wall at 40 spans 40 to 41.
        wall.Transform.Position = new Vector3(0, 0, z + 0.5f);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(40, 40, 1));
        if (person) wall.AddComponent<HitReceiver>(r => r.Suffix = 0);
    }

    [Theory]
    [InlineData(40f, 880f)]
    [InlineData(150f, 880f)]
    [InlineData(300f, 600f)]
    public void A_shot_at_a_wall_ends_on_its_face_with_the_time_and_drop_of_its_flight(float range, float speed)
    {
        Wall(range);
        var origin = new Vector3(0, 1.6f, 0);
        var bullet = Fire(origin, Vector3.UnitZ, speed);
        float drop = Atmosphere.Gravity;
        host.RunGameSeconds(1.5f);

        var shot = log.LastFinished ?? throw new Xunit.Sdk.XunitException("The shot was not recorded as ended.");
        Assert.Equal(ShotEnd.Scenery, shot.Ending);
        Assert.True(shot.IsMiss);
        Assert.Equal(range, shot.End.Z, 3);
        Assert.Equal(origin, shot.Path[0]);
        // Level fire: the time is the range over the speed, the drop half the drop rate by the time squared.
        float seconds = range / speed;
        Assert.Equal(seconds, shot.FlightSeconds, 4);
        // The last stretch is flown as a straight chord, which runs at most g·step²/8 below the curve.
        float chordSag = drop * 0.02f * 0.02f / 8;
        Assert.InRange(shot.DropMetres - 0.5f * drop * seconds * seconds, -1e-5f, chordSag + 1e-5f);
        Assert.Equal(origin.Y - shot.End.Y, shot.DropMetres, 4);
        Assert.Equal(Vector3.Distance(origin, shot.End), shot.DistanceMetres, 3);
        // Every point flown through lies on the fall below the line of departure.
        foreach (var p in shot.Path)
        {
            float t = p.Z / speed;
            Assert.InRange(origin.Y - 0.5f * drop * t * t - p.Y, -1e-5f, chordSag + 1e-5f);
        }
    }

    [Fact]
    public void A_shot_at_a_head_is_no_miss_and_one_into_the_sky_ends_on_nothing()
    {
        Wall(60, person: true);
        Fire(new Vector3(0, 1.6f, 0), Vector3.UnitZ);
        host.RunGameSeconds(0.2f);
        Assert.Equal((ShotEnd.Head, false), (log.LastFinished!.Ending, log.LastFinished.IsMiss));

        // A field 500 m long under the shot: past its end there is nothing below the bullet.
        var field = new GameObject("Field");
        field.Transform.Position = new Vector3(0, -1, 250);
        field.AddComponent<BoxCollider>(b => b.Size = new Vector3(200, 1, 500));
        var up = Vector3.Normalize(new Vector3(0, 1, 1));
        Fire(new Vector3(0, 1.6f, 0), up);
        host.RunGameSeconds(3f);
        var sky = log.LastFinished!;
        Assert.Equal((ShotEnd.Nothing, true, 2), (sky.Ending, sky.IsMiss, log.Finished));
        Assert.InRange(sky.DistanceMetres, KitBullet.RecordedReachMetres, KitBullet.RecordedReachMetres + 20);
        // The time is the flight's own: the parabola from the rifle is that far out at that time.
        float t = sky.FlightSeconds;
        var onParabola = up * 880f * t + new Vector3(0, -0.5f * Atmosphere.Gravity * t * t, 0);
        Assert.InRange(onParabola.Length(), sky.DistanceMetres - 0.5f, sky.DistanceMetres + 0.5f);
        // The debrief tells it as flown on beyond the field, not as the record's cut-off.
        float overField = 500f * MathF.Sqrt(2f);
        Assert.InRange(sky.BeyondMetres, overField - 40f, overField + 1f);
        Assert.Equal($"beyond {MathF.Floor(sky.BeyondMetres / 10) * 10:0} m", ShotFigures.Distance(sky));
    }

    [Theory]
    [InlineData(DamageComponent.NPCType.Enemy, "BODY")]
    [InlineData(DamageComponent.NPCType.Civilian, "BODY · BYSTANDER")]
    public void A_struck_person_is_told_as_a_bystander_only_when_not_a_target(DamageComponent.NPCType type, string struck)
    {
        var person = new GameObject("Person");
        person.Transform.Position = new Vector3(0, 1, 80);
        person.AddComponent<DamageComponent>(d => d.npcType = type);
        // The collider and receiver sit on a child while the type is on the parent, so the record
        // has to find the person above the part that was struck.
        var torso = new GameObject("Torso", person.Transform);
        torso.AddComponent<BoxCollider>(b => b.Size = new Vector3(1, 2, 0.4f));
        torso.AddComponent<HitReceiver>(r => r.Suffix = 1);
        Fire(new Vector3(0, 1.2f, 0), Vector3.UnitZ);
        host.RunGameSeconds(0.3f);
        Assert.Equal(struck, ShotFigures.Struck(log.LastFinished!));
    }
}
