using Game.Combat.BulletCam;
using Game.Combat.Characters;
using Game.Options;
using Game.Scenes.Bodies;
using Game.Session.Lifecycle;
using Platform.Input;
using Platform.Timing;

namespace Game.Tests.Combat.BulletCamera;

/// <summary>The player's bullet camera setting and skip key: which shots are followed, and that the mission's rules and delays hold.</summary>
public sealed class BulletCameraOptionTests : IDisposable
{
    private readonly BulletCameraRange range = new();

    public void Dispose() => range.Dispose();

    [Theory]
    [InlineData(BulletCameraMode.Always, 1, true)]
    [InlineData(BulletCameraMode.Always, 2, true)]
    [InlineData(BulletCameraMode.LastShotOnly, 1, true)]
    [InlineData(BulletCameraMode.LastShotOnly, 2, false)]
    [InlineData(BulletCameraMode.Never, 1, false)]
    public void The_setting_chooses_which_decisive_shots_are_followed(BulletCameraMode mode, int enemies, bool followed)
    {
        GameOptions.Current.BulletCamera = mode;
        var target = range.Character(CharacterRole.Target, 100);
        if (enemies > 1) range.Character(CharacterRole.Target, 100, sideways: 30);
        var bullet = range.Fire();
        range.Host.RunFrames(2);
        Assert.Equal(followed, BulletCameraRange.LiveActionCameras().Count > 0);
        Assert.True(range.FlyUntilStruck(bullet));
        Assert.True(range.Host.RunUntil(() => target.deathHandled, maxFrames: 5));
    }

    [Theory]
    [InlineData(BulletCameraMode.Always)]
    [InlineData(BulletCameraMode.Never)]
    public void The_last_enemy_s_death_completes_the_mission_after_the_same_delay_with_or_without_the_camera(BulletCameraMode mode)
    {
        GameOptions.Current.BulletCamera = mode;
        var target = range.Character(CharacterRole.Target, 100);
        var bullet = range.Fire();
        Assert.True(range.FlyUntilStruck(bullet));
        Assert.True(range.Host.RunUntil(() => target.deathHandled, maxFrames: 5));

        range.Host.RunGameSeconds(EnemyManager.CompletionDelaySeconds - 0.1f);
        Assert.Equal(MissionOutcome.Playing, range.Session.Outcome);
        range.Host.RunGameSeconds(0.2f);
        Assert.Equal(MissionOutcome.Completed, range.Session.Outcome);
    }

    [Theory]
    [InlineData(BulletCameraMode.Always)]
    [InlineData(BulletCameraMode.Never)]
    public void A_death_that_leaves_enemies_alive_gives_back_normal_play_two_seconds_later_either_way(BulletCameraMode mode)
    {
        GameOptions.Current.BulletCamera = mode;
        var target = range.Character(CharacterRole.Target, 100);
        range.Character(CharacterRole.Target, 100, sideways: 30);
        var bullet = range.Fire();
        Assert.True(range.FlyUntilStruck(bullet));
        Assert.True(range.Host.RunUntil(() => target.deathHandled, maxFrames: 5));
        range.Host.RunGameSeconds(EnemyManager.ViewReturnDelaySeconds + 0.05f);
        Assert.True(range.PlayerViewShown);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(MissionOutcome.Playing, range.Session.Outcome);
    }

    [Fact]
    public void The_skip_control_ends_the_film_of_a_flight_under_way_and_the_bullet_still_strikes()
    {
        Assert.True(GameOptions.Current.Controls.TryBind(ControlNames.SkipBulletCamera, BindingSlot.KeyboardMouse, InputControl.Key(KeyCode.F), out _));
        var target = range.Character(CharacterRole.Target, 200);
        range.Character(CharacterRole.Target, 200, sideways: 30);
        var bullet = range.Fire();
        range.Host.RunFrames(3);
        Assert.True(Time.TimeScale < 0.5f, "the flight should start in slow motion");
        range.Host.Input.PressKey(KeyCode.F);
        range.Host.RunFrames(2);
        range.Host.Input.ReleaseKey(KeyCode.F);
        Assert.Empty(BulletCameraRange.LiveActionCameras());
        Assert.True(range.PlayerViewShown, "the player should be back in his view at once");
        Assert.Equal(1f, Time.TimeScale);

        // Unseen, the bullet flies on and kills as it would have; no final camera takes the view.
        Assert.True(range.FlyUntilStruck(bullet));
        Assert.True(range.Host.RunUntil(() => target.deathHandled, maxFrames: 5));
        range.Host.RunFrames(2);
        Assert.False(FinalCameraEffect.instance!.IsFollowing);
        Assert.True(range.PlayerViewShown);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_skip_control_during_the_final_camera_gives_the_view_back_at_once()
    {
        var target = range.Character(CharacterRole.Target, 100);
        range.Character(CharacterRole.Target, 100, sideways: 30);
        var bullet = range.Fire();
        Assert.True(range.FlyUntilStruck(bullet));
        Assert.True(range.Host.RunUntil(() => target.deathHandled, maxFrames: 5));
        Assert.True(FinalCameraEffect.instance!.IsFollowing);
        Assert.False(range.PlayerViewShown);

        range.Host.Input.PressKey(KeyCode.E);
        range.Host.RunFrames(2);
        range.Host.Input.ReleaseKey(KeyCode.E);
        Assert.False(FinalCameraEffect.instance.IsFollowing);
        Assert.True(range.PlayerViewShown);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(MissionOutcome.Playing, range.Session.Outcome);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_film_the_player_is_back_in_the_scope_at_the_zoom_he_used_unless_the_option_is_off(bool backToScope)
    {
        GameOptions.Current.BackToScope = backToScope;
        var slider = range.Rifles.Overlay.ZoomSlider;
        var target = range.Character(CharacterRole.Target, 100);
        range.Character(CharacterRole.Target, 100, sideways: 30);
        slider.value = 20;
        range.Host.RunFrames(3);
        Assert.True(range.Rifles.Rifle.Zooming);

        var bullet = range.Fire();
        range.Host.RunFrames(2);
        Assert.NotEmpty(BulletCameraRange.LiveActionCameras());
        Assert.True(range.FlyUntilStruck(bullet));
        Assert.True(range.Host.RunUntil(() => target.deathHandled, maxFrames: 5));
        range.Host.RunGameSeconds(EnemyManager.ViewReturnDelaySeconds + 0.05f);
        range.Host.RunFrames(2);
        Assert.True(range.PlayerViewShown);

        Assert.Equal(backToScope ? 20f : slider.maxValue, slider.value);
        Assert.Equal(backToScope, range.Rifles.Rifle.Zooming);
        if (backToScope) Assert.Equal(20f, range.Rifles.Rig.ViewCamera.fieldOfView, 2);
    }
}
