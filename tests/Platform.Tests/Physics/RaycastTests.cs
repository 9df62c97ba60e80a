/*
 * Checks ray and line casts against boxes, spheres, capsules and height surfaces: whether they
 * hit, which collider, how far away, and with what point and normal. A table covers single shapes
 * at the origin; the other tests build small scenes for nearest-hit order, layers and triggers,
 * moved or disabled colliders, parent transforms, and unlimited or degenerate rays. The shapes
 * join the physics scene as they are created, so casts follow at once without running a frame.
 */
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;

namespace Platform.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Offsets of 0.99 and 1.01 lie just inside and outside a surface at 1. On the sphere, 0.99
    /// gives 10 - sqrt(1 - 0.9801), about 9.859. The capsule ray at y = 2.5 passes 0.5 above the
    /// upper cap centre, giving 10 - sqrt(0.75), about 9.134. The box limit of 8.9 falls short of
    /// the face at 9. The diagonal ray meets the edge at (-1, 0, -1), where the x and z faces tie,
    /// and the x face's normal is expected.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, float?, Vector3> Casts => new()
    {
        // shape, ray origin, ray direction, max distance, expected distance (null: miss), expected normal
        { "box", new(0, 0, -10), Vector3.UnitZ, 100, 9f, -Vector3.UnitZ },
        { "box", new(0, 0.99f, -10), Vector3.UnitZ, 100, 9f, -Vector3.UnitZ },
        { "box", new(0, 1.01f, -10), Vector3.UnitZ, 100, null, default },
        { "box", new(0, 10, 0), -Vector3.UnitY, 100, 9f, Vector3.UnitY },
        { "box", new(0, 0, -10), Vector3.UnitZ, 8.9f, null, default },
        { "box", new(0, 0, -10), -Vector3.UnitZ, 100, null, default },
        { "box", new(-10, 0, -10), Vector3.Normalize(new(1, 0, 1)), 100, 9f * MathF.Sqrt(2), -Vector3.UnitX },
        { "sphere", new(0, 0, -10), Vector3.UnitZ, 100, 9f, -Vector3.UnitZ },
        { "sphere", new(0, 0.99f, -10), Vector3.UnitZ, 100, 10f - MathF.Sqrt(1 - 0.99f * 0.99f), Vector3.Normalize(new(0, 0.99f, -MathF.Sqrt(1 - 0.99f * 0.99f))) },
        { "sphere", new(0, 1.01f, -10), Vector3.UnitZ, 100, null, default },
        { "sphere", new(0, -10, 0), Vector3.UnitY, 100, 9f, -Vector3.UnitY },
        { "capsule", new(0, 0, -10), Vector3.UnitZ, 100, 9f, -Vector3.UnitZ },
        { "capsule", new(0, 1.5f, -10), Vector3.UnitZ, 100, 9f, -Vector3.UnitZ },
        { "capsule", new(0, 2.5f, -10), Vector3.UnitZ, 100, 10f - MathF.Sqrt(0.75f), new(0, 0.5f, -MathF.Sqrt(0.75f)) },
        { "capsule", new(0, 3.01f, -10), Vector3.UnitZ, 100, null, default },
        { "capsule", new(0, 10, 0), -Vector3.UnitY, 100, 7f, Vector3.UnitY },
        { "capsule", new(1.01f, 10, 0), -Vector3.UnitY, 100, null, default },
    };

    /// <summary>Box of 2 m, sphere of radius 1, capsule of radius 1 and height 6 (segment from y −2 to 2), all at the origin.</summary>
    private static Collider Make(string shape) => shape switch
    {
        "box" => Shapes.Box("box", Vector3.Zero, new Vector3(2)),
        "sphere" => Shapes.Sphere("sphere", Vector3.Zero, 1),
        _ => Shapes.Capsule("capsule", Vector3.Zero, 1, 6),
    };

    /// <summary>
    /// Each row builds just its own shape, so a hit can come from nothing else. The hit point is
    /// worked out again from origin, direction and distance, which ties the three results together.
    /// </summary>
    [Theory, MemberData(nameof(Casts))]
    public void A_ray_strikes_each_shape_where_its_surface_is(string shape, Vector3 origin, Vector3 direction, float maxDistance, float? expected, Vector3 normal)
    {
        var target = Make(shape);

        bool struck = Platform.Physics.Physics.Raycast(origin, direction, out var hit, maxDistance);

        Assert.Equal(expected.HasValue, struck);
        // Miss rows end here. Their default normal is the zero vector, which would turn into NaN
        // if normalized below.
        if (expected is not { } distance) return;
        Assert.Same(target, hit.Collider);
        Assert.Equal(distance, hit.Distance, 3);
        AssertNear(origin + Vector3.Normalize(direction) * distance, hit.Point);
        AssertNear(Vector3.Normalize(normal), hit.Normal);
    }

    /// <summary>
    /// The origin is about 463 m away along z and the limb only 0.12 m thick, so rounding over the
    /// distance could easily exceed the radius. The same sweep runs over a capsule and a sphere.
    /// </summary>
    [Theory]
    [InlineData("capsule")]
    [InlineData("sphere")]
    public void A_shot_from_hundreds_of_metres_at_a_thin_limb_strikes_its_surface_not_beside_it(string shape)
    {
        var limb = new GameObject("Arm") { Transform = { Position = new Vector3(244.4f, 1.25f, 141.7f) } };
        Collider c = shape == "capsule"
            ? limb.AddComponent<CapsuleCollider>(k => { k.Radius = 0.06f; k.Height = 0.65f; })
            : limb.AddComponent<SphereCollider>(k => k.Radius = 0.06f);
        var origin = new Vector3(245.6f, 25.7f, -321.3f);

        // Sweeps the aim from 10 cm on one side to 10 cm on the other in 1 cm steps. Aims between
        // 0.05 and 0.07 have no required outcome, because the edge at 0.06 lies there, but a hit
        // must still lie on the surface.
        for (float dx = -0.1f; dx <= 0.1f; dx += 0.01f)
        {
            // The ray runs almost along z, so aiming dx beside the centre makes it pass about dx
            // from the axis.
            var aim = Vector3.Normalize(limb.Transform.Position + new Vector3(dx, 0, 0) - origin);
            bool struck = Platform.Physics.Physics.Raycast(origin, aim, out var hit);
            if (MathF.Abs(dx) < 0.05f) Assert.True(struck, $"aimed {dx} m off the axis and missed");
            if (MathF.Abs(dx) > 0.07f) Assert.False(struck, $"aimed {dx} m off the axis and struck at {hit.Point}");
            if (!struck) continue;
            Assert.Same(c, hit.Collider);
            // Distance from the vertical axis, seen from above. The ray drops only about 5 cm per
            // metre, so on the sphere too the hit is near centre height and the result stays close
            // to 0.06.
            float off = Vector2.Distance(new Vector2(hit.Point.X, hit.Point.Z), new Vector2(limb.Transform.Position.X, limb.Transform.Position.Z));
            Assert.InRange(off, 0.055f, 0.0605f); // on the surface, not beside it
        }
    }

    /// <summary>
    /// Creation order is far, near, middle, so neither the first nor the last collider made is the
    /// right answer. The sphere's surface lies at 10 - 1 = 9.
    /// </summary>
    [Fact]
    public void The_nearest_of_several_colliders_on_the_ray_is_struck_whatever_their_creation_order()
    {
        Shapes.Box("far", new Vector3(0, 0, 30), new Vector3(2));
        var near = Shapes.Sphere("near", new Vector3(0, 0, 10), 1);
        Shapes.Capsule("middle", new Vector3(0, 0, 20), 1, 4);

        Assert.True(Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(9f, hit.Distance, 3);
    }

    /// <summary>
    /// The start is 0.1 above the upper cap centre at y = 0.5, so it is inside the capsule of
    /// radius 0.5. The scene cast and the collider's own Raycast must agree in leaving it out,
    /// which lets a character shoot from within its own body.
    /// </summary>
    [Fact]
    public void A_collider_that_contains_the_start_point_is_not_struck_but_the_one_beyond_it_is()
    {
        var own = Shapes.Capsule("player", Vector3.Zero, 0.5f, 2);
        var target = Shapes.Box("target", new Vector3(0, 0, 50), new Vector3(2));

        Assert.True(Platform.Physics.Physics.Raycast(new Vector3(0, 0.6f, 0), Vector3.UnitZ, out var hit));
        Assert.Same(target, hit.Collider);
        Assert.False(own.Raycast(new Vector3(0, 0.6f, 0), Vector3.UnitZ, out _));
    }

    /// <summary>
    /// The trigger is nearest, then the ignored layer, then the wall. A default cast reaches the
    /// wall. With AllLayers the ignored box is struck, yet the trigger in front of it is still
    /// passed, so the mask does not bring triggers back. A mask for Water alone matches nothing
    /// here.
    /// </summary>
    [Fact]
    public void Triggers_and_the_ignore_ray_layer_are_passed_through_unless_the_mask_asks_for_the_layer()
    {
        Shapes.Box("zone", new Vector3(0, 0, 5), new Vector3(4), trigger: true);
        var ignored = Shapes.Box("ignored", new Vector3(0, 0, 10), new Vector3(2));
        ignored.GameObject.Layer = LayerMask.IgnoreRaycast;
        var wall = Shapes.Box("wall", new Vector3(0, 0, 20), new Vector3(2));

        Assert.True(Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(wall, hit.Collider);
        Assert.True(Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100, LayerMask.AllLayers));
        Assert.Same(ignored, hit.Collider);
        Assert.False(Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100, LayerMask.GetMask(LayerMask.Water)));
    }

    [Fact]
    public void A_collider_is_struck_where_it_is_now_after_moving_and_not_at_all_while_disabled_or_inactive()
    {
        var box = Shapes.Box("crate", new Vector3(0, 0, 10), new Vector3(1));
        Assert.True(Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100));

        // The cast follows the move directly, with no frame or physics step between, so it has to
        // use the current transform.
        box.Transform.Position = new Vector3(40, 0, 10);
        Assert.False(Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100));
        Assert.True(Platform.Physics.Physics.Raycast(new Vector3(40, 0, 0), Vector3.UnitZ, out var hit, 100));
        Assert.Equal(9.5f, hit.Distance, 3);

        box.Enabled = false;
        Assert.False(Platform.Physics.Physics.Raycast(new Vector3(40, 0, 0), Vector3.UnitZ, 100));
        // Enabled again before the object is deactivated, so that the next miss is due to the
        // inactive object alone.
        box.Enabled = true;
        box.GameObject.SetActive(false);
        Assert.False(Platform.Physics.Physics.Raycast(new Vector3(40, 0, 0), Vector3.UnitZ, 100));
        box.GameObject.SetActive(true);
        Assert.True(Platform.Physics.Physics.Raycast(new Vector3(40, 0, 0), Vector3.UnitZ, 100));
    }

    /// <summary>
    /// The parent's scale of 2 doubles both the head's height and radius: 1.7 becomes 3.4 and 0.1
    /// becomes 0.2, so the surface is 10 - 0.2 = 9.8 away.
    /// </summary>
    [Fact]
    public void A_child_collider_follows_its_parent_and_its_parents_scale_and_rotation()
    {
        var character = new GameObject("Character");
        var head = Shapes.Sphere("Head", new Vector3(0, 1.7f, 0), 0.1f, parent: character.Transform);
        character.Transform.LocalScale = new Vector3(2);
        character.Transform.Position = new Vector3(100, 0, 0);

        Assert.True(Platform.Physics.Physics.Raycast(new Vector3(100, 3.4f, -10), Vector3.UnitZ, out var hit));
        Assert.Same(head, hit.Collider);
        Assert.Equal(9.8f, hit.Distance, 3);

        character.Transform.EulerAngles = new Vector3(0, 0, 90); // lying on its side: the head now points along -x
        // A quarter turn about z carries the head's offset from (0, 3.4, 0) to (-3.4, 0, 0), so it
        // now lies at x = 100 - 3.4.
        Assert.True(Platform.Physics.Physics.Raycast(new Vector3(100 - 3.4f, 0, -10), Vector3.UnitZ, out hit));
        Assert.Same(head, hit.Collider);
    }

    /// <summary>
    /// The first box begins at z = 9, so a line ending at 8.9 misses it. The reversed line from z =
    /// 30 meets the second box's far face at 21, after 9 m.
    /// </summary>
    [Fact]
    public void Line_casts_stop_at_their_end_point_and_ray_cast_all_lists_hits_nearest_first()
    {
        var first = Shapes.Box("first", new Vector3(0, 0, 10), new Vector3(2));
        var second = Shapes.Box("second", new Vector3(0, 0, 20), new Vector3(2));

        Assert.False(Platform.Physics.Physics.Linecast(Vector3.Zero, new Vector3(0, 0, 8.9f)));
        Assert.True(Platform.Physics.Physics.Linecast(new Vector3(0, 0, 30), Vector3.Zero, out var hit));
        Assert.Same(second, hit.Collider);
        Assert.Equal(9f, hit.Distance, 3);

        var all = Platform.Physics.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(new Collider[] { first, second }, all.Select(h => h.Collider));
        // The ray crosses two boxes but the buffer holds one: the result is the number written,
        // and the slot must hold the nearest.
        var one = new RaycastHit[1];
        Assert.Equal(1, Platform.Physics.Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitZ, one));
        Assert.Same(first, one[0].Collider);
    }

    /// <summary>
    /// The surface height is half of x, so x = 20 gives 10 and x = -30 gives -15. The 100 m width
    /// is centred on the object and ends at x = 50, which is why the ray at x = 60 misses.
    /// </summary>
    [Fact]
    public void A_height_surface_is_struck_on_its_slope_and_counts_as_solid_below_it()
    {
        var ground = new GameObject("Hill").AddComponent<TerrainCollider>(t => { t.SizeX = 100; t.SizeZ = 100; });
        ground.SetHeights(10, (x, z) => x * 0.5f); // a ramp rising 0.5 m per metre toward +x

        Assert.True(Platform.Physics.Physics.Raycast(new Vector3(20, 50, 0), -Vector3.UnitY, out var hit));
        Assert.Same(ground, hit.Collider);
        Assert.Equal(10f, hit.Point.Y, 3);
        // A rise of 0.5 per metre toward +x tilts the normal toward -x, in the proportion (-0.5,
        // 1, 0).
        AssertNear(Vector3.Normalize(new Vector3(-0.5f, 1, 0)), hit.Normal);
        Assert.True(Platform.Physics.Physics.Raycast(new Vector3(-100, 5, 7), Vector3.UnitX, out hit));
        Assert.Equal(10f, hit.Point.X, 2); // the ramp reaches y = 5 at x = 10
        Assert.False(Platform.Physics.Physics.Raycast(new Vector3(20, 9, 0), Vector3.UnitY, 100)); // starts inside the ground
        Assert.False(Platform.Physics.Physics.Raycast(new Vector3(60, 50, 0), -Vector3.UnitY, 100)); // off the edge
        Assert.True(ground.TryGetHeight(new Vector3(-30, 0, 12), out float height));
        Assert.Equal(-15f, height, 3);
    }

    /// <summary>
    /// The ray at y = 5 passes over everything: the tallest shape, the capsule, reaches only 3 / 2
    /// = 1.5. With no distance limit, an infinite length must not turn into a false hit. The second
    /// ray also has a direction that is not of unit length.
    /// </summary>
    [Fact]
    public void An_unlimited_ray_past_every_shape_strikes_nothing()
    {
        Shapes.Box("box", new Vector3(0, 0, 10), new Vector3(1));
        Shapes.Sphere("sphere", new Vector3(0, 0, 20), 1);
        Shapes.Capsule("capsule", new Vector3(0, 0, 30), 1, 3);
        Shapes.Ground();

        // The collider is read with a null check because the message is built even when the cast
        // misses.
        Assert.False(Platform.Physics.Physics.Raycast(new Vector3(0, 5, 0), Vector3.UnitZ, out var hit), $"struck {hit.Collider?.Name} at {hit.Distance}");
        Assert.Empty(Platform.Physics.Physics.RaycastAll(new Vector3(0, 5, 0), new Vector3(0, 1, 1)));
    }

    /// <summary>
    /// The box lies straight ahead and would be struck by a proper ray along +z, so each miss is
    /// due to the zero direction, zero distance or NaN. Such input has to give false and not throw.
    /// </summary>
    [Fact]
    public void A_zero_direction_or_distance_strikes_nothing()
    {
        Shapes.Box("box", new Vector3(0, 0, 5), new Vector3(2));

        Assert.False(Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.Zero, 100));
        Assert.False(Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 0));
        Assert.False(Platform.Physics.Physics.Raycast(Vector3.Zero, new Vector3(float.NaN, 0, 1), 100));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
