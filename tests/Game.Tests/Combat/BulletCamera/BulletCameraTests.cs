using System.Numerics;
using Game.Combat.BulletCam;
using Game.Combat.Characters;
using Game.Combat.Kit;
using Game.Combat.Rifle;
using Game.Save;
using Game.Scenes.Bodies;
using Game.Scenes.Rig;
using Game.Scenes;
using Game.Session.Lifecycle;
using Platform.Core;
using Platform.Rendering;
using Platform.Timing;

namespace Game.Tests.Combat.BulletCamera;

/// <summary>
/// The decisive shot as a film, through the real rifle and rig: the bullet camera and its slow
/// motion, the final camera at the impact, and the player's view coming back with normal time.
/// </summary>
public sealed class BulletCameraTests : IDisposable
{
    private readonly BulletCameraRange range = new();

    public void Dispose() => range.Dispose();

    [Theory]
    [InlineData(CharacterRole.Target, true)]
    [InlineData(CharacterRole.Bystander, false)]
    public void The_camera_follows_a_bullet_with_the_action_flag_and_never_a_plain_one(CharacterRole role, bool followed)
    {
        range.Character(role, 80);
        var bullet = range.Fire();
        range.Host.RunFrames(2);

        var cameras = BulletCameraRange.LiveActionCameras();
        if (!followed)
        {
            Assert.Empty(cameras);
            Assert.Equal(1f, Time.TimeScale);
            Assert.True(range.PlayerViewShown, "a plain shot should leave the player's view alone");
            return;
        }
        var camera = Assert.Single(cameras);
        Assert.Same(bullet.Transform, camera.Transform.Parent);
        Assert.Contains(camera.GetComponent<Camera>()!, Camera.allCameras);
        Assert.False(range.ViewObject.ActiveInHierarchy, "the player's view camera should be off while the bullet is followed");
        float before = bullet.Transform.Position.Z;
        range.Host.RunFrames(60);
        Assert.True(bullet.Transform.Position.Z > before, "the bullet should be on its way");
        Assert.True(camera.Transform.Position.Z < bullet.Transform.Position.Z, "the camera should keep behind the bullet");
        Assert.True(Vector3.Distance(camera.Transform.Position, bullet.Transform.Position) < 2f, "the camera should keep close to the bullet");
    }

    [Fact]
    public void Slow_motion_eases_up_from_a_near_stop_and_stops_writing_the_time_scale_at_the_impact()
    {
        var target = range.Character(CharacterRole.Target, 120);
        range.Character(CharacterRole.Target, 120, sideways: 30); // keeps the mission going after the kill
        var bullet = range.Fire();
        range.Host.RunFrame();
        Assert.InRange(Time.TimeScale, 0.005f, 0.006f);

        float last = Time.TimeScale;
        while (!bullet.HasStruck)
        {
            range.Host.RunFrame();
            if (bullet.HasStruck) break;
            Assert.True(Time.TimeScale > last && Time.TimeScale < 0.5f, $"the time scale went from {last} to {Time.TimeScale} in flight");
            last = Time.TimeScale;
            Assert.True(Time.FrameCount < 5000, "the bullet never arrived");
        }
        Assert.Empty(BulletCameraRange.LiveActionCameras());
        Assert.Equal(FinalCameraEffect.FinalTimeScale, Time.TimeScale);
        range.Host.RunFrames(30);
        Assert.Equal(FinalCameraEffect.FinalTimeScale, Time.TimeScale); // no easing creeping on
        Assert.True(target.deathHandled);
    }

    [Fact]
    public void The_final_camera_takes_over_once_at_the_struck_point_and_looks_at_it()
    {
        var target = range.Character(CharacterRole.Target, 100);
        range.Character(CharacterRole.Target, 100, sideways: 30);
        var bullet = range.Fire();
        Assert.True(range.FlyUntilStruck(bullet));
        range.Host.RunFrames(20);

        var camera = Assert.Single(BulletCameraRange.LiveFinalCameras());
        Assert.Contains(camera.GetComponent<Camera>()!, Camera.allCameras);
        var struck = camera.target!.Position;
        Assert.InRange(struck.Z, 99f, 101f);
        var toStruck = Vector3.Normalize(struck - camera.Transform.Position);
        Assert.True(Vector3.Dot(camera.Transform.Forward, toStruck) > 0.99f, "the final camera should look at the struck point");
        Assert.True(Vector3.Distance(camera.Transform.Position, struck) < 6f, "the final camera should stay near the struck point");
        Assert.True(target.deathHandled);
    }

    [Fact]
    public void A_death_that_leaves_two_enemies_alive_brings_back_the_view_and_normal_time_exactly_two_seconds_later()
    {
        var target = range.Character(CharacterRole.Target, 100);
        range.Character(CharacterRole.Target, 100, sideways: 30);
        range.Character(CharacterRole.Target, 100, sideways: -30);
        var bullet = range.Fire();
        Assert.True(range.FlyUntilStruck(bullet));
        Assert.True(range.Host.RunUntil(() => target.deathHandled, maxFrames: 5));
        Assert.False(range.PlayerViewShown);

        range.Host.RunGameSeconds(1.95f);
        Assert.False(range.PlayerViewShown, "the view came back before two seconds");
        Assert.Equal(FinalCameraEffect.FinalTimeScale, Time.TimeScale);
        range.Host.RunGameSeconds(0.1f);
        Assert.True(range.PlayerViewShown, "the play screen, the rig and its cameras should be back after two seconds");
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(BulletCameraRange.LiveFinalCameras());
        range.Host.RunFrames(30);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_hit_that_kills_nobody_gives_the_view_back_two_seconds_after_the_impact()
    {
        range.Character(CharacterRole.Target, 200, sideways: 30);
        range.ActionBox(90);
        var bullet = range.Fire();
        Assert.True(range.FlyUntilStruck(bullet));
        Assert.Single(BulletCameraRange.LiveFinalCameras());

        range.Host.RunGameSeconds(FinalCameraEffect.SurvivedHitReturnSeconds + 0.05f);
        Assert.True(range.PlayerViewShown);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(BulletCameraRange.LiveFinalCameras());
    }

    [Fact]
    public void A_flight_that_ends_with_no_final_camera_gives_the_view_back_at_once()
    {
        var box = range.ActionBox(90);
        var bullet = range.Fire();
        range.Host.RunFrames(2);
        Component.Destroy(box); // the bullet now flies on past where its target was, into nothing
        Assert.True(range.Host.RunUntil(() => bullet == null, maxFrames: 20_000), "the bullet outlived its lifetime");
        range.Host.RunFrame();

        Assert.Empty(BulletCameraRange.LiveFinalCameras());
        Assert.True(range.PlayerViewShown);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_mission_that_ends_during_the_flight_keeps_its_end_screen_time_and_leaves_nothing_slow_behind()
    {
        range.Character(CharacterRole.Target, 200);
        range.Character(CharacterRole.Target, 200, sideways: 30);
        var bullet = range.Fire();
        range.Host.RunFrames(20);
        range.Session.LevelFailed(0);
        range.Host.RunFrames(2);
        Assert.Equal(MissionOutcome.Failed, range.Session.Outcome);

        range.Host.RunFrames(30);
        Assert.Equal(GameStateManager.EndScreenTimeScale, Time.TimeScale);

        // Leaving the end screen puts normal time back; the flight still under way must not slow it again.
        Time.TimeScale = 1;
        Assert.True(range.FlyUntilStruck(bullet));
        range.Host.RunGameSeconds(3f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(range.Session.screens.gameplayScreen!.ActiveSelf, "the play screen should not come back over the end screen");
    }

    [Fact]
    public void The_last_enemy_s_death_goes_to_the_completion_screen_not_back_to_the_view()
    {
        var target = range.Character(CharacterRole.Target, 100);
        var bullet = range.Fire();
        Assert.True(range.FlyUntilStruck(bullet));
        Assert.True(range.Host.RunUntil(() => target.deathHandled, maxFrames: 5));

        range.Host.RunGameSeconds(EnemyManager.CompletionDelaySeconds + 0.1f);
        Assert.Equal(MissionOutcome.Completed, range.Session.Outcome);
        Assert.Equal(GameStateManager.EndScreenTimeScale, Time.TimeScale);
        Assert.False(range.PlayerViewShown);
    }

    [Fact]
    public void The_showcase_rifle_is_the_one_in_the_player_s_hands_and_stays_where_the_shot_was_fired()
    {
        range.Character(CharacterRole.Target, 150);
        range.Character(CharacterRole.Target, 150, sideways: 30);
        PlayerPrefsManager.SetUnlockPlayer(3, GunHolder.OwnedValue);
        range.Holder.SwitchToNextOwnedGun(); // from the saved rifle 0 to rifle 3
        range.Host.RunGameSeconds(1f);
        var bullet = range.Fire();
        var effect = bullet.GetComponentInChildren<LastBulletEffect>()!;
        var shown = effect.currentGun!;
        var shownAt = shown.Transform.Position;
        range.Host.RunFrames(40);

        Assert.Equal(RifleProfiles.All[3].Name + " showcase", shown.Name);
        Assert.True(shown.ActiveSelf);
        Assert.Null(shown.Transform.Parent);
        Assert.Equal(shownAt, shown.Transform.Position);
        Assert.True(range.FlyUntilStruck(bullet));
        range.Host.RunFrame();
        Assert.True(shown == null, "the showcase rifle should go with the bullet camera");
    }
}
