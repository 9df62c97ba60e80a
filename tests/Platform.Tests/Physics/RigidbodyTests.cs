/*
 * Checks Rigidbody motion over simulated seconds: falling, impulses, contact with floors, sleep,
 * and carrying child colliders. Each test builds its bodies, gives them a push where needed, runs
 * the host for a few game seconds and then asserts on ranges, since contacts settle only
 * approximately. A body that sleeps is taken as having come to rest.
 */
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;

namespace Platform.Tests.Physics;

public sealed class RigidbodyTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Pairs two kinds of floor with different shapes. The slab's top is at -0.5 + 0.5 = 0, so one
    /// height range can serve all the cases.
    /// </summary>
    [Theory]
    [InlineData("ground", "box")]
    [InlineData("ground", "capsule")]
    [InlineData("slab", "box")]
    [InlineData("slab", "sphere")]
    public void A_body_dropped_with_a_spin_falls_and_comes_to_rest_on_the_ground(string floor, string shape)
    {
        if (floor == "ground") Shapes.Ground();
        else Shapes.Box("Slab", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var go = new GameObject("Case") { Transform = { Position = new Vector3(0, 3, 0) } };
        switch (shape)
        {
            case "box": go.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.3f, 0.1f, 0.1f)); break;
            case "sphere": go.AddComponent<SphereCollider>(c => c.Radius = 0.1f); break;
            default: go.AddComponent<CapsuleCollider>(c => { c.Radius = 0.05f; c.Height = 0.4f; }); break;
        }
        var body = go.AddComponent<Rigidbody>(b => b.Mass = 0.05f);
        // A velocity change ignores mass, so even this 0.05 kg body leaves at 0.5 m/s. The torque
        // adds spin about all three axes, so it lands tumbling.
        body.AddForce(new Vector3(0.5f, 0, 0), ForceMode.VelocityChange);
        body.AddTorque(new Vector3(30, 200, 10));

        // A free fall of 3 m takes sqrt(2 * 3 / 9.81), about 0.78 s, so after 1 s the body has
        // barely landed. This guards against one that falls asleep too early.
        host.RunGameSeconds(1f);
        Assert.False(body.IsSleeping); // still falling or settling
        host.RunGameSeconds(7f);

        Assert.True(body.IsSleeping, $"still moving at {body.Velocity} after 8 s");
        var bounds = body.GetComponent<Collider>()!.Bounds;
        // The lowest point of the collider may sink 3 cm or hover 2 cm, whichever way the body
        // came to lie.
        Assert.InRange(bounds.Min.Y, -0.03f, 0.02f);
        Assert.InRange(go.Transform.Position.X, 0.1f, 6f); // it was thrown sideways and friction stopped it
    }

    [Fact]
    public void A_small_fast_case_does_not_pass_through_a_thin_balcony_floor()
    {
        Shapes.Box("Balcony", new Vector3(0, 10, 0), new Vector3(4, 0.1f, 4));
        var shell = new GameObject("Case") { Transform = { Position = new Vector3(0, 12, 0) } };
        shell.AddComponent<SphereCollider>(c => c.Radius = 0.008f);
        var body = shell.AddComponent<Rigidbody>(b => b.Mass = 0.012f);
        body.AddForce(new Vector3(0, -20, 0), ForceMode.VelocityChange); // 0.4 m per step: fifty times its size

        host.RunGameSeconds(3f);

        // The floor's top is at 10 + 0.05, and the ball's centre rests 0.008 above it, at about
        // 10.058. Falling through would leave it far below the range.
        Assert.InRange(shell.Transform.Position.Y, 10.04f, 10.07f);
    }

    /// <summary>
    /// After 1 s of free fall the speed is 9.81 m/s and the drop about 9.81 / 2 = 4.9 m. The
    /// position is compared only to the nearest metre, because stepwise integration differs a
    /// little from the exact formula.
    /// </summary>
    [Fact]
    public void Gravity_accelerates_a_free_body_and_an_impulse_changes_velocity_by_impulse_over_mass()
    {
        var body = new GameObject("Ball").AddComponent<Rigidbody>(b => b.Mass = 2);

        host.RunGameSeconds(1f);
        Assert.Equal(-9.81f, body.Velocity.Y, 1);
        Assert.Equal(-4.9f, body.Transform.Position.Y, 0);

        body.AddForce(new Vector3(4, 0, 0), ForceMode.Impulse);
        // An impulse of 4 on a mass of 2 adds 2 m/s, and it shows at once, with no step run after
        // AddForce.
        Assert.Equal(2f, body.Velocity.X, 3);
    }

    /// <summary>
    /// The kinematic platform must neither fall nor give way when the crate lands, so its position
    /// is compared exactly. Its top is at 0.5, where the underside of the crate has to settle.
    /// </summary>
    [Fact]
    public void A_kinematic_body_stays_put_and_a_free_body_lands_on_it()
    {
        var platform = Shapes.Box("Platform", Vector3.Zero, new Vector3(4, 1, 4));
        platform.GameObject.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        var crate = Shapes.Box("Crate", new Vector3(0, 3, 0), new Vector3(0.5f));
        var body = crate.GameObject.AddComponent<Rigidbody>();

        host.RunGameSeconds(4f);

        Assert.Equal(Vector3.Zero, platform.Transform.Position);
        Assert.InRange(crate.Bounds.Min.Y, 0.47f, 0.52f);
        Assert.True(body.IsSleeping);
    }

    /// <summary>
    /// The body's object has no collider of its own; the torso and head below it provide the
    /// contacts. The impulse gives 300 / 70, about 4.3 m/s, along z.
    /// </summary>
    [Fact]
    public void A_body_whose_colliders_are_its_children_moves_them_along()
    {
        Shapes.Ground();
        var corpse = new GameObject("DeadBody") { Transform = { Position = new Vector3(0, 2, 0) } };
        Shapes.Box("Torso", new Vector3(0, 2.9f, 0), new Vector3(0.4f, 0.8f, 0.3f), parent: corpse.Transform);
        Shapes.Sphere("Head", new Vector3(0, 3.5f, 0), 0.15f, parent: corpse.Transform);
        var body = corpse.AddComponent<Rigidbody>(b => b.Mass = 70);
        body.AddForce(new Vector3(0, 0, 300), ForceMode.Impulse);

        host.RunGameSeconds(8f);

        Assert.True(body.IsSleeping);
        // Each child is checked by its own bounds, as the head could sink into the ground while
        // the torso rests correctly on it.
        foreach (var c in corpse.GetComponentsInChildren<Collider>())
            Assert.True(c.Bounds.Min.Y > -0.05f, $"{c.Name} sank to {c.Bounds.Min.Y}");
        Assert.True(corpse.Transform.Position.Z > 1f);
    }
}
