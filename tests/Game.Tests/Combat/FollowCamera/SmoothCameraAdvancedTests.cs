/*
 * Runs the follow camera in a headless scene and checks where it ends up, where it looks and how
 * its bumper holds it off obstacles. Helpers build a target and a follower with known settings,
 * then frames are run and the pose is compared with one worked out by hand. The controller's
 * static members act on its current instance, so a follower has to exist before focusing. The
 * bumper is also called directly, without a follower, to test its correction alone.
 */
using System.Numerics;
using Game.Combat.FollowCam;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;
using Platform.Rendering;
using Platform.Timing;
using static Game.Combat.FollowCam.SmoothCameraAdvanced;

namespace Game.Tests.Combat.FollowCamera;

/// <summary>The follow camera reaching its pose behind a target, fitted to the target's size, and kept out of a wall by its bumper.</summary>
public sealed class SmoothCameraAdvancedTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static Transform Target(Vector3 at, float yawDegrees = 0)
    {
        var target = new GameObject("Target");
        target.Transform.Position = at;
        target.Transform.Rotation = EulerMath.FromEuler(0, yawDegrees, 0);
        return target.Transform;
    }

    /// <summary>
    /// Builds a camera that starts far from the target, so that reaching its place proves it moved.
    /// Its settings put the place 6 m behind the target and 2 m up, looking 1 m above the target's
    /// origin.
    /// </summary>
    private static SmoothCameraAdvanced Follower(Transform target, MovementType type, ObstacleBumper? bumper = null)
    {
        var camera = new GameObject("FollowCamera");
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(40, 30, -60);
        return camera.AddComponent<SmoothCameraAdvanced>(c =>
        {
            c.bumper = bumper;
            c.translationType = type;
            c.rotationType = type;
            c.distance = new LimitedFloat(6, 1, 20);
            c.height = new LimitedFloat(2, 1, 5);
            c.lookAtOffset = new Vector3(0, 1, 0);
            c.target = target;
        });
    }

    /// <summary>Degrees between the camera's forward axis and the direction to <paramref name="point"/>.</summary>
    private static float AimError(Transform camera, Vector3 point)
    {
        var to = Vector3.Normalize(point - camera.Position);
        // Rounding can push the dot product of two unit vectors just past 1, where the arc cosine
        // is not a number, so it is clamped first.
        return MathF.Acos(Math.Clamp(Vector3.Dot(camera.Forward, to), -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>
    /// Instant movement must arrive within one frame; the interpolating kinds close the gap
    /// gradually and get 120.
    /// </summary>
    [Theory]
    [InlineData(MovementType.Instant, 1)]
    [InlineData(MovementType.LinearInterpolation, 120)]
    [InlineData(MovementType.SphericalLinearInterpolation, 120)]
    public void Camera_reaches_its_place_behind_and_above_the_target_and_looks_at_it(MovementType type, int frames)
    {
        // Turned a quarter, so "behind" is along the target's own axes, not the world's.
        var target = Target(new Vector3(10, 0, 50), yawDegrees: 90);
        var follower = Follower(target, type);
        host.RunFrames(frames);

        var camera = follower.Transform;
        // A yaw of 90° turns the target's forward axis to +X, so 6 m behind it is x = 10 - 6 = 4,
        // with z unchanged.
        var expected = new Vector3(10 - 6, 2, 50);
        Assert.True(Vector3.Distance(expected, camera.Position) < 0.01f, $"{type}: the camera is at {camera.Position}, not {expected}.");
        Assert.True(AimError(camera, target.Position + Vector3.UnitY) < 0.5f, $"{type}: the camera looks {AimError(camera, target.Position + Vector3.UnitY):0.0}° off the target.");
    }

    [Fact]
    public void A_frame_long_enough_for_the_whole_way_arrives_in_that_frame_and_then_holds_still()
    {
        var target = Target(new Vector3(0, 0, 30));
        var follower = Follower(target, MovementType.SphericalLinearInterpolation);
        follower.damping = 10; // 0.1 s × 10 = the whole way
        host.RunFrame(0.1f);
        Assert.True(Vector3.Distance(new Vector3(0, 2, 24), follower.Transform.Position) < 1e-3f, $"The camera is at {follower.Transform.Position}.");

        // At its place the camera does not turn, even toward a look-at point that has moved.
        var facing = follower.Transform.Rotation;
        // A look-at point 5 m to the side would cause a plain turn if the camera still aimed after
        // arriving.
        follower.lookAtOffset = new Vector3(5, 1, 0);
        host.RunFrames(10);
        Assert.Equal(facing, follower.Transform.Rotation);
    }

    [Fact]
    public void Camera_rides_on_a_moving_target_and_the_wheel_brings_it_in()
    {
        var target = Target(new Vector3(0, 0, 30));
        var follower = Follower(target, MovementType.Instant);
        follower.Reset();
        // A static call that reaches the follower through the controller's instance, not through
        // the local variable.
        FocusOn(target);
        host.RunFrame();
        Assert.Same(target, follower.Transform.Parent);

        // As a child of the target the camera is carried the 100 m along with it.
        target.Position += new Vector3(0, 0, 100);
        host.Input.SetAxis("Mouse ScrollWheel", 0.1f);
        host.RunFrame();
        host.Input.SetAxis("Mouse ScrollWheel", 0);
        host.RunFrame();
        Assert.True(follower.distance.Current < 6 && follower.height.Current < 2, $"Scrolling forward should bring the camera in and down: distance {follower.distance.Current}, height {follower.height.Current}.");
        // Built from the current height and distance, so the check holds whatever amount the wheel
        // took off.
        var expected = target.TransformPoint(new Vector3(0, follower.height.Current, -follower.distance.Current));
        Assert.True(Vector3.Distance(expected, follower.Transform.Position) < 0.01f, $"The camera is at {follower.Transform.Position}, not {expected}.");
    }

    /// <summary>
    /// At size 3 both results lie inside their ranges. At size 10 they stop at the upper limits, 5
    /// for height and 10 for distance.
    /// </summary>
    [Theory]
    [InlineData(3f, 3.5f, 4f)]
    [InlineData(10f, 5f, 10f)]
    public void Focusing_on_a_target_fits_height_and_distance_to_its_size(float size, float height, float distance)
    {
        var target = Target(Vector3.Zero);
        var body = new GameObject("Body", target);
        var renderer = body.AddComponent<MeshRenderer>(r => r.mesh = MeshGenerator.Box(1, size, 1));
        // The size comes from the renderer named here, which sits on a child of the target.
        target.GameObject.AddComponent<ObjectProperties>(p => p.targetRenderer = renderer);
        // The follower starts on another target, so only the focusing call can bring in this one's
        // size.
        var follower = Follower(Target(Vector3.One), MovementType.Instant);
        follower.distance = new LimitedFloat(3, 1, 10); // the controller's own ranges
        follower.height = new LimitedFloat(1, 1, 5);

        FocusOn(target);
        Assert.Equal((height, distance, 0f, 0f), (follower.height.Current, follower.distance.Current, follower.panX.Current, follower.panY.Current));
        Assert.Equal(new Vector3(0, size, 0), follower.lookAtOffset);
    }

    [Fact]
    public void Without_a_controller_or_a_main_camera_there_is_nothing_to_act_on()
    {
        Assert.Null(Instance);
        // Without an instance the setter must drop the value quietly, and reading it back still
        // gives null.
        Distance = new LimitedFloat(4);
        Assert.Null(Distance);
    }

    [Theory]
    [InlineData(MovementType.Instant)]
    [InlineData(MovementType.LinearInterpolation)]
    public void Bumper_keeps_the_camera_on_the_target_side_of_a_wall(MovementType type)
    {
        // The wanted place, 6 m behind the target, lies 2 m inside a thick wall 3 m behind it.
        var wall = new GameObject("Wall");
        // The wall is 4 m deep around z = 35, so it spans 33 to 37, and the wanted place at z = 34
        // lies within it.
        wall.Transform.Position = new Vector3(0, 2, 40 - 3 - 2);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(20, 8, 4));
        var target = Target(new Vector3(0, 0, 40));
        var bumper = new ObstacleBumper();
        var follower = Follower(target, type, bumper);
        // Starts between the target and the wall, so the camera never has to pass through the wall
        // to get to its side.
        follower.Transform.Position = new Vector3(0, 2, 39);
        host.RunFrames(120);

        var camera = follower.Transform.Position;
        var inside = new List<Collider>();
        Physics.OverlapSphere(camera, 0.05f, inside);
        Assert.True(inside.Count == 0, $"{type}: the camera at {camera} is inside the wall.");
        // The camera should rest one bumper radius in front of the face at 37, with 5 cm of
        // tolerance; the upper bound makes sure it still backs away from the target.
        Assert.InRange(camera.Z, 37f + bumper.RadiusMetres - 0.05f, 38f);
        // The test added neither entry: the follower puts itself and its target on the list, or
        // the bumper would take them for obstacles.
        Assert.Contains(follower.Transform, bumper.IgnoreList);
        Assert.Contains(target, bumper.IgnoreList);
    }

    [Fact]
    public void Bumper_looks_past_what_it_ignores_and_corrects_nothing_in_the_open()
    {
        var target = Target(new Vector3(0, 0, 40));
        // The crate's centre is at z = 40 - 3 = 37, so it spans 36.5 to 37.5, between the target
        // and the wanted place.
        new GameObject("Crate", target).AddComponent<BoxCollider>(b => b.Size = new Vector3(1, 1, 1)).Transform.LocalPosition = new Vector3(0, 1, -3);
        var bumper = new ObstacleBumper();
        bumper.IgnoreList.Add(target);
        var camera = new GameObject("Camera").Transform;
        var wanted = new Vector3(0, 2, 34);
        // Only the target is on the list, so ignoring an object must cover its children as well.
        Assert.Equal(wanted, bumper.CorrectPosition(target, camera, wanted, 1));

        bumper.IgnoreList.Clear();
        var corrected = bumper.CorrectPosition(target, camera, wanted, 1);
        // 37.5 is the crate's face toward the target; a camera beyond that value is on the
        // target's side.
        Assert.True(corrected.Z > 37.5f, $"Not ignored, the crate should hold the camera in front of it, not at {corrected}.");
    }

    [Fact]
    public void On_real_time_it_follows_and_takes_its_controls_while_the_world_is_nearly_stopped()
    {
        var target = Target(new Vector3(0, 0, 30));
        var follower = Follower(target, MovementType.LinearInterpolation);
        follower.realTime = true;
        follower.controls.Add(new CameraControl(TargetEnum.Distance, MouseCodeEnum.ScrollWheel, 2));
        // Scaled time all but stops: 120 frames add up to a fraction of a microsecond, so any
        // movement must come from real time.
        Time.TimeScale = 1e-7f;
        host.RunFrames(120);
        Assert.True(Vector3.Distance(new Vector3(0, 2, 24), follower.Transform.Position) < 0.01f, $"The camera is at {follower.Transform.Position}.");

        host.Input.SetAxis("Mouse ScrollWheel", 0.1f);
        host.RunFrame();
        // A frame of 1/60 s: 1/60 × 0.1 × 2 × −100 = −1/3 m, as at full speed.
        Assert.Equal(6f - 1f / 3f, follower.distance.Current, 3);
    }
}
