using System.Numerics;
using Game.Combat.BulletCam;
using Game.Session.Lifecycle;
using Game.Tests.Combat.Rifle;
using Platform.Animation;
using Platform.Core;
using Platform.Hosting;
using Platform.Paths;
using Platform.Rendering;
using Platform.Timing;

namespace Game.Tests.Combat.BulletCamera;

/// <summary>The small effects around a shot: characters that run when they hear it, the camera shake, the pulsing light, the simpler bullet camera.</summary>
public sealed class ShotEffectsTests
{
    /// <summary>A waiting runner on a 100 m path, at a walk until told otherwise.</summary>
    private static (RunWhenBulletFire Runner, PathFollower Follower, Animator Animator) Runner(AnimatorController? controller = null)
    {
        var path = new GameObject("Path").AddComponent<WaypointPath>(p => p.UseChildren = false);
        path.SetPoints([new Vector3(0, 0, 150), new Vector3(100, 0, 150)]);
        var character = new GameObject("Runner");
        var follower = character.AddComponent<PathFollower>(f =>
        {
            f.Path = path;
            f.Speed = 1;
        });
        var animator = character.AddComponent<Animator>(a => a.Controller = controller);
        var runner = character.AddComponent<RunWhenBulletFire>(r =>
        {
            r.spline = follower;
            r.animator = animator;
            r.isStopped = true;
            r.speedAfterBullet = 6;
        });
        return (runner, follower, animator);
    }

    private static void Shoot(RifleRange range)
    {
        int before = range.Bullets().Count;
        range.Host.Input.PressButton("Fire1");
        Assert.True(range.Host.RunUntil(() => range.Bullets().Count > before, maxFrames: 120), "the rifle never fired");
        range.Host.Input.ReleaseButton("Fire1");
        range.Host.RunFrame();
    }

    [Fact]
    public void A_waiting_character_starts_once_a_second_after_the_first_shot_and_takes_its_speed_again_after_the_next()
    {
        using var range = new RifleRange(selectedRifle: 2, owned: [2]); // the semi-automatic fires again at once
        var (runner, follower, _) = Runner();
        range.Host.RunFrame();
        Shoot(range);
        range.Host.RunGameSeconds(0.9f);
        Assert.False(follower.IsMoving, "the character set off before a second had passed");

        range.Host.RunGameSeconds(0.2f);
        Assert.True(follower.IsMoving);
        Assert.Equal(6f, follower.Speed);
        Assert.False(runner.isStopped);

        float distance = follower.Distance;
        follower.ChangeSpeed(2);
        Shoot(range);
        range.Host.RunGameSeconds(1.1f);
        Assert.Equal(6f, follower.Speed);
        Assert.True(follower.Distance > distance, "a second shot should not send the character back to the start of its path");
    }

    [Fact]
    public void A_disabled_runner_no_longer_hears_shots()
    {
        using var range = new RifleRange();
        var (runner, follower, _) = Runner();
        range.Host.RunFrame();
        runner.Enabled = false;
        Shoot(range);
        range.Host.RunGameSeconds(1.5f);
        Assert.False(follower.IsMoving);
        Assert.True(runner.isStopped);
    }

    [Fact]
    public void A_custom_animator_gets_its_trigger_with_the_run()
    {
        using var range = new RifleRange();
        var controller = new AnimatorController().AddTrigger("Sprint");
        controller.AddState("Idle");
        var (runner, _, animator) = Runner(controller);
        runner.isCustomAnimator = true;
        runner.customTriggerName = "Sprint";
        range.Host.RunFrame();
        Shoot(range);
        range.Host.RunGameSeconds(1.05f);
        Assert.True(animator.GetBool("Sprint"), "the run's trigger should be set");
    }

    private static (CameraShake Shake, Transform Camera) Shake(HeadlessHost host, float duration)
    {
        var camera = new GameObject("Camera").Transform;
        camera.LocalPosition = new Vector3(1, 2, 3);
        var shake = new GameObject("Shake").AddComponent<CameraShake>(s =>
        {
            s.camTransform = camera;
            s.shakeDuration = duration;
        });
        host.RunFrame();
        return (shake, camera);
    }

    [Fact]
    public void A_shake_with_no_duration_returns_the_camera_to_rest_on_its_first_frame_and_stops()
    {
        using var host = new HeadlessHost();
        var (shake, camera) = Shake(host, 0);
        camera.LocalPosition = new Vector3(5, 5, 5);
        shake.shakecamera();
        host.RunFrame();
        Assert.Equal(new Vector3(1, 2, 3), camera.LocalPosition);
        Assert.False(shake.shaketrue);
    }

    [Fact]
    public void A_shake_wanders_within_its_radius_then_rests_and_is_ready_with_its_duration_again()
    {
        using var host = new HeadlessHost();
        var (shake, camera) = Shake(host, 0.5f);
        shake.shakecamera(1f, 0.2f);
        host.RunFrames(10);
        Assert.True(shake.shaketrue);
        Assert.NotEqual(new Vector3(1, 2, 3), camera.LocalPosition);
        Assert.True(Vector3.Distance(camera.LocalPosition, new Vector3(1, 2, 3)) <= 0.2f, "the camera left the shake's radius");

        host.RunGameSeconds(1f);
        Assert.False(shake.shaketrue);
        Assert.Equal(new Vector3(1, 2, 3), camera.LocalPosition);
        Assert.Equal(0.5f, shake.shakeDuration); // the duration it had when it became active
    }

    [Fact]
    public void A_pulsing_light_follows_its_curve_over_each_cycle_divided_by_its_scale()
    {
        using var host = new HeadlessHost();
        var light = new GameObject("Lamp").AddComponent<Light>();
        var pulse = light.GameObject.AddComponent<LightBehaviorAuto>(l =>
        {
            l.LightCurve = new FloatCurve(new CurveKey(0, 0), new CurveKey(0.5f, 4), new CurveKey(1, 0));
            l.GraphScaleX = 2;
            l.GraphScaleY = 2;
        });
        host.RunFrame(0.5f / 60); // the first frame: a moment into the cycle
        host.RunFrames(60, 1f / 60); // one second into the two-second cycle: the curve's peak
        Assert.Equal(2f, light.intensity, 1);
        host.RunFrames(60, 1f / 60);
        Assert.True(light.intensity < 0.1f, $"the cycle's end should be dark, was {light.intensity}");
        host.RunFrames(60, 1f / 60); // a new cycle began: its peak again a second later
        Assert.Equal(2f, light.intensity, 1);
        Assert.True(pulse.startTime > 1.9f);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, GameStateManager.EndScreenTimeScale)]
    public void The_simpler_bullet_camera_runs_the_game_at_a_twentieth_while_on_and_leaves_an_ended_mission_alone(bool missionEnded, float after)
    {
        using var host = new HeadlessHost();
        var session = new GameObject("Session").AddComponent<GameStateManager>();
        host.RunFrame();
        Time.TimeScale = 1;
        var rifle = new GameObject("Stand-in rifle");
        var camera = new GameObject("Camera");
        rifle.Transform.SetParent(camera.Transform, worldPositionStays: false);
        camera.SetActive(false);
        camera.AddComponent<CustomActionCamera>(c => c.dummyGun = rifle);

        camera.SetActive(true);
        Assert.Equal(CustomActionCamera.ActiveTimeScale, Time.TimeScale);
        Assert.Null(rifle.Transform.Parent);
        if (missionEnded)
        {
            session.LevelFailed(0);
            host.RunFrame();
        }
        camera.SetActive(false);
        Assert.Equal(after, Time.TimeScale);
    }
}
