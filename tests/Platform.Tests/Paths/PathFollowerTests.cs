/*
 * Checks WaypointPath geometry and the movement of a PathFollower along it, in a headless host
 * whose clock the tests advance by whole seconds. The constructor builds the shared 20 m lane and
 * a walker that stays idle until StartMove. Expected positions follow from speed times game time,
 * measured along the lane: the first 10 m lead along +z and the rest along +x.
 */
using System.Numerics;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Paths;
using Platform.Timing;

namespace Platform.Tests.Paths;

public sealed class PathFollowerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly WaypointPath path;
    private readonly PathFollower follower;
    /// <summary>
    /// Collects the argument of each end hook call, so one assertion covers both how often the hook
    /// ran and the delay it was given.
    /// </summary>
    private readonly List<int> pathEnds = new();

    /// <summary>An L-shaped lane of children: 10 m along +z, then 10 m along +x; a walker at 2 m/s on it.</summary>
    public PathFollowerTests()
    {
        var lane = new GameObject("Lane");
        lane.Transform.Position = new Vector3(100, 0, 0);
        // The points are local to a lane standing at x = 100, so in the world they are (100, 0,
        // 0), (100, 0, 10) and (110, 0, 10). A path that used local positions would fail the
        // tests.
        foreach (var p in new[] { Vector3.Zero, new Vector3(0, 0, 10), new Vector3(10, 0, 10) })
            new GameObject("Point", lane.Transform).Transform.LocalPosition = p;
        path = lane.AddComponent<WaypointPath>();
        follower = new GameObject("Walker").AddComponent<PathFollower>(f =>
        {
            f.Path = path;
            f.Speed = 2;
            f.PathEndDelay = 3;
        });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Distance 15 is the whole first leg plus 5 m of the second, hence (105, 0, 10). Distance 99
    /// is past the end and stays at the last point.
    /// </summary>
    [Fact]
    public void A_path_of_children_has_their_world_points_a_length_and_points_along_it()
    {
        Assert.Equal(20f, path.Length, 3);
        Assert.Equal(new Vector3(100, 0, 10), path.GetPoint(1));
        Assert.Equal(new Vector3(105, 0, 10), path.GetPointAtDistance(15));
        Assert.Equal(new Vector3(110, 0, 10), path.GetPointAtDistance(99));
        Assert.Equal(Vector3.UnitX, path.GetDirectionAtDistance(12));

        // Moving and closing the path after it has been measured shows that points and length
        // follow later changes. Closing adds the diagonal from (10, 0, 10) back to the start, 10 *
        // sqrt(2), for about 34.14 m.
        path.Transform.Position = Vector3.Zero;
        path.Closed = true;
        Assert.Equal(new Vector3(0, 0, 10), path.GetPoint(1));
        Assert.Equal(20f + 10f * MathF.Sqrt(2), path.Length, 3);
    }

    /// <summary>
    /// At 2 m/s the walker is 4 m along after 2 s and 12 m after 6 s, which is on the second leg
    /// and so faces 90 degrees.
    /// </summary>
    [Fact]
    public void The_follower_waits_for_start_then_walks_facing_its_way_and_calls_the_end_hook_once_with_its_delay()
    {
        follower.OnPathEnd = pathEnds.Add;
        host.RunGameSeconds(1);
        Assert.False(follower.IsMoving);
        Assert.Equal(Vector3.Zero, follower.Transform.Position);

        follower.StartMove();
        // No frame runs between StartMove and this check: the call itself puts the walker on the
        // first point.
        Assert.Equal(new Vector3(100, 0, 0), follower.Transform.Position);
        host.RunGameSeconds(2);
        AssertNear(new Vector3(100, 0, 4), follower.Transform.Position);
        Assert.Equal(0f, follower.Transform.EulerAngles.Y, 1);
        host.RunGameSeconds(4);
        Assert.Equal(90f, follower.Transform.EulerAngles.Y, 1); // turned right onto the +x leg

        // By now 16 s have passed, enough for 32 m on a 20 m lane. The walker must stop exactly at
        // the last point, and the frames after that must not call the hook again.
        host.RunGameSeconds(10);
        Assert.False(follower.IsMoving);
        Assert.True(follower.ReachedEnd);
        AssertNear(new Vector3(110, 0, 10), follower.Transform.Position);
        Assert.Equal(new[] { 3 }, pathEnds);
    }

    /// <summary>
    /// 12 s cover 24 m, so the end is passed with OnPathEnd left unset. The log is checked because
    /// a missing hook has to be skipped without an error entry.
    /// </summary>
    [Fact]
    public void Without_a_wired_hook_the_end_of_the_path_just_stops_the_follower()
    {
        follower.StartMove();
        host.RunGameSeconds(12);

        Assert.True(follower.ReachedEnd);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// One second at 2 m/s gives 2 m, the 3 s stopped add nothing, and one second at 4 m/s adds 4
    /// m, so z is 6. Resume continues from the halt, while StartMove goes back to the first point.
    /// </summary>
    [Fact]
    public void Stop_halts_in_place_resume_goes_on_and_a_changed_speed_applies_from_then_on()
    {
        follower.StartMove();
        host.RunGameSeconds(1);
        follower.Stop();
        host.RunGameSeconds(3);
        AssertNear(new Vector3(100, 0, 2), follower.Transform.Position);

        follower.ChangeSpeed(4);
        follower.Resume();
        host.RunGameSeconds(1);
        AssertNear(new Vector3(100, 0, 6), follower.Transform.Position);

        follower.Stop();
        follower.StartMove(); // starts again from the first point
        Assert.Equal(new Vector3(100, 0, 0), follower.Transform.Position);
    }

    /// <summary>
    /// 11 s at 2 m/s make 22 m, which is one lap of 20 m plus 2 m. The lane is not closed, so the
    /// walker passes from the last point straight to the first.
    /// </summary>
    [Fact]
    public void A_looping_follower_goes_round_and_never_calls_the_hook_and_time_scale_slows_it()
    {
        follower.OnPathEnd = pathEnds.Add;
        follower.Loop = true;
        follower.StartMove();
        host.RunGameSeconds(11);
        Assert.True(follower.IsMoving);
        AssertNear(new Vector3(100, 0, 2), follower.Transform.Position);
        Assert.Empty(pathEnds);

        Time.TimeScale = 0.5f;
        // Real seconds are needed here, as game seconds would hide the scale: 2 real seconds at
        // 0.5 are 1 game second, or 2 m more.
        host.RunRealSeconds(2);
        AssertNear(new Vector3(100, 0, 4), follower.Transform.Position, 0.05f);
    }

    /// <summary>
    /// MoveOnStart is set in the configuring callback, before the first frame, and StartMove is not
    /// called. The wider tolerance of 0.2 m equals 0.02 s of travel at 10 m/s.
    /// </summary>
    [Fact]
    public void A_follower_set_to_move_on_start_sets_off_on_its_first_frame()
    {
        var car = new GameObject("Car").AddComponent<PathFollower>(f => { f.Path = path; f.Speed = 10; f.MoveOnStart = true; });
        host.RunGameSeconds(1);

        Assert.True(car.IsMoving);
        AssertNear(new Vector3(100, 0, 10), car.Transform.Position, 0.2f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.02f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
