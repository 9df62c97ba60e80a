/*
 * Checks how CharacterController.Move treats floors, walls and the character's own child
 * colliders. Most tests call Move directly, so no frames are needed and the requested distance is
 * exact; the last one moves from a component during host frames, because velocity depends on frame
 * time.
 */
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;
using Platform.Timing;

namespace Platform.Tests.Physics;

public sealed class CharacterControllerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Centre height 1 minus half of height 2 puts the bottom of the capsule at the object's
    /// position, so a character standing on ground at y = 0 has Position.Y near 0.
    /// </summary>
    private static CharacterController Character(Vector3 feet) =>
        new GameObject("Walker") { Transform = { Position = feet } }.AddComponent<CharacterController>(c =>
        {
            c.Center = new Vector3(0, 1, 0);
            c.Radius = 0.4f;
            c.Height = 2;
        });

    [Fact]
    public void Falling_under_gravity_it_lands_on_the_ground_and_reports_it()
    {
        Shapes.Ground();
        var walker = Character(new Vector3(0, 5, 0));

        // Asks for 20 m of fall from a height of 5 m, so the later moves press against the ground
        // and the flags come from such a move.
        for (int i = 0; i < 200; i++) walker.Move(new Vector3(0, -0.1f, 0));

        Assert.True(walker.IsGrounded);
        Assert.Equal(0f, walker.Transform.Position.Y, 1);
        Assert.Equal(CollisionFlags.Below, walker.CollisionFlags);
    }

    [Fact]
    public void Walking_diagonally_into_a_wall_it_slides_along_it_and_stays_outside()
    {
        Shapes.Ground();
        Shapes.Box("Wall", new Vector3(0, 2, 5), new Vector3(20, 4, 1)); // its near face is at z = 4.5
        var walker = Character(new Vector3(0, 0, 0));

        // Asks for 10 m along both x and z. The wall stops z at 4.5 - 0.4 = 4.1, while x must
        // still reach about 10; the small downward part keeps the walker grounded.
        for (int i = 0; i < 100; i++) walker.Move(new Vector3(0.1f, -0.05f, 0.1f));

        var p = walker.Transform.Position;
        Assert.InRange(p.Z, 4.5f - 0.4f - 0.05f, 4.5f - 0.4f + 0.01f);
        Assert.InRange(p.X, 9.5f, 10.01f); // the sideways part of the motion was kept
        Assert.True((walker.CollisionFlags & CollisionFlags.Sides) != 0);
        Assert.True(walker.IsGrounded);
    }

    [Fact]
    public void A_fall_of_many_metres_in_one_move_does_not_pass_through_a_thin_floor()
    {
        Shapes.Box("Floor", new Vector3(0, -0.1f, 0), new Vector3(20, 0.2f, 20));
        var walker = Character(new Vector3(0, 10, 0));

        // The move would end at y = -2, well below a floor only 0.2 m thick, so checking the end
        // position alone would miss it.
        walker.Move(new Vector3(0, -12, 0));

        Assert.True(walker.IsGrounded);
        Assert.Equal(0f, walker.Transform.Position.Y, 1);
    }

    [Fact]
    public void Its_own_body_parts_do_not_block_it_and_velocity_is_the_distance_per_frame_time()
    {
        Shapes.Ground();
        var walker = Character(new Vector3(0, 0, 0));
        // The torso reaches z = 0.45, just beyond the 0.4 radius in the walking direction, so it
        // would block the walk if child colliders counted.
        Shapes.Box("Torso", new Vector3(0, 1.2f, 0.3f), new Vector3(0.5f, 0.6f, 0.3f), parent: walker.Transform);
        walker.GameObject.AddComponent<Mover>();

        host.RunFrames(60, 0.02f);

        Assert.Equal(1.2f * 60 * 0.02f, walker.Transform.Position.Z, 2);
        Assert.Equal(1.2f, walker.Velocity.Z, 2);
        Assert.True(walker.IsGrounded);
    }

    /// <summary>
    /// Each frame asks for 1.2 * 0.02 = 0.024 m forward, and dividing by the frame time gives back
    /// the 1.2 m/s. The downward part keeps ground contact.
    /// </summary>
    private sealed class Mover : Component, IUpdatable
    {
        public void Update() => GetComponent<CharacterController>()!.Move(new Vector3(0, -1, 1.2f) * Time.DeltaTime);
    }
}
