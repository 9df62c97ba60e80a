using System.Numerics;
using Game.Combat.Kit;
using Game.Combat.Rifle;
using Game.Scenes.Rig;
using Platform.Audio;
using Platform.Core;
using Platform.Input;
using Platform.Paths;
using Platform.Physics;
using Platform.Rendering;
using Platform.Timing;

namespace Game.Tests.Combat.Rifle;

/// <summary>The rifle in the real rig, fired through the player's input: timing, bullets, alerts, ammunition, pitch.</summary>
public sealed class GunTests : IDisposable
{
    private readonly List<float> shotTimes = new();

    public GunTests() => Gun.onShootBullet += RecordShot;

    private void RecordShot() => shotTimes.Add(Time.GameTime);

    public void Dispose() => Gun.onShootBullet -= RecordShot;

    [Fact]
    public void Fire_held_every_frame_shoots_once_per_cycle_and_alerts_on_every_frame_after_the_fire_rate()
    {
        using var range = new RifleRange(selectedRifle: 0);
        var rifle = range.Rifle;
        range.Host.Input.PressButton("Fire1");
        var frames = new List<(float Time, float LastShot, int State, bool Alerted)>();
        while (shotTimes.Count < 2 && Time.GameTime < 6f)
        {
            float lastShot = rifle.timefire;
            bool alerted = range.RunFrameAndHearAlert();
            frames.Add((Time.GameTime, lastShot, rifle.gunState, alerted));
        }

        Assert.Equal(2, shotTimes.Count);
        Assert.InRange(shotTimes[0], 0.2f, 0.25f);
        // The second shot waits for the cooldown and for the bolt animation past 0.9 of its length.
        float earliest = shotTimes[0] + rifle.CooldownTime + 0.9f * RifleProfiles.TrainingRifle.BoltSeconds;
        Assert.InRange(shotTimes[1], earliest, earliest + 0.2f);
        Assert.Contains(frames, f => f.State == RifleCycle.Bolting && f.Alerted);
        foreach (var f in frames)
            Assert.True(f.Alerted == f.Time > f.LastShot + rifle.FireRate,
                $"At {f.Time:0.000} s (last shot {f.LastShot:0.000} s, state {f.State}) the alert was {f.Alerted}.");
    }

    public static TheoryData<bool?, bool> Targets => new()
    {
        { null, false },  // a collider without a hit receiver
        { false, false }, // a receiver without the action flag
        { true, true },   // a receiver that may hand the shot to the bullet camera
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Bullet_template_follows_the_action_flag_of_what_the_centre_of_the_screen_strikes(bool? hasAction, bool actionBullet)
    {
        using var range = new RifleRange();
        range.Target(60, hasAction);
        Fire(range);

        var bullet = Assert.Single(range.Bullets());
        var expected = actionBullet ? range.Rifle.BulletWithActionCam! : range.Rifle.BulletWithNoActionCam!;
        Assert.Equal(expected.Name + "(Clone)", bullet.GameObject.Name);
        Assert.Equal(RifleRange.Eye, bullet.ShotOrigin);
    }

    [Fact]
    public void Shot_at_a_character_on_a_path_stops_it_as_the_shot_leaves()
    {
        using var range = new RifleRange();
        var target = range.Target(250, hasAction: true);
        target.AddComponent<DamageComponent>(d => d.npcType = DamageComponent.NPCType.Player);
        var path = new GameObject("Path").AddComponent<WaypointPath>(p => p.UseChildren = false);
        path.SetPoints([RifleRange.Eye + new Vector3(0, 0, 250), RifleRange.Eye + new Vector3(0.01f, 0, 250)]);
        var follower = target.AddComponent<PathFollower>(f =>
        {
            f.Path = path;
            f.Speed = 0.0001f;
            f.FaceTravelDirection = false;
        });
        follower.StartMove();
        Fire(range);
        Assert.False(follower.IsMoving);
        Assert.Single(range.Bullets()); // still in flight: the shot itself stopped the walk
    }

    /// <summary>
    /// At 800 m the heavy rifle's bullet falls some 5 m: the camera follows the shot held over for
    /// that drop, which a straight ray from the reticle passes over, and not the shot aimed straight
    /// at the target, which the bullet passes under; and the bullet fired goes where the forecast said.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Long_shot_starts_the_bullet_camera_when_its_flight_will_strike_the_target(bool heldForDrop, bool actionBullet)
    {
        using var range = new RifleRange(selectedRifle: 3, owned: [3]);
        float fall = heldForDrop ? HeightAt(RifleProfiles.HeavyRifle.Ballistics, 800f) : 0f;
        var target = range.Target(800, hasAction: true);
        target.Transform.Position += new Vector3(0, fall, 0);
        // As large as a car: the view's own sway turns the line of sight by a milliradian or so.
        target.GetComponent<BoxCollider>()!.Size = new Vector3(3, 3, 0.5f);
        Fire(range);

        var bullet = Assert.Single(range.Bullets());
        var expected = actionBullet ? range.Rifle.BulletWithActionCam! : range.Rifle.BulletWithNoActionCam!;
        Assert.Equal(expected.Name + "(Clone)", bullet.GameObject.Name);
        range.Host.RunUntil(() => bullet.HasStruck || bullet.Flight.FlightSeconds > 2f, maxFrames: 300);
        Assert.Equal(heldForDrop, bullet.HasStruck && Vector3.Distance(bullet.Flight.Position, target.Transform.Position) < 2f);
    }

    [Fact]
    public void Shot_led_ahead_of_a_crossing_rider_starts_the_bullet_camera_and_leaves_him_moving()
    {
        using var range = new RifleRange(selectedRifle: 3, owned: [3]);
        const float speed = 7f, metres = 600f;
        var cartridge = RifleProfiles.HeavyRifle.Ballistics;
        var flight = cartridge.Launch(RifleRange.Eye, Vector3.UnitZ, Vector3.UnitY);
        Assert.True(Game.Combat.Ballistics.Trajectory.ToPlane(ref flight, RifleRange.Eye, Vector3.UnitZ, metres));
        // He rides across the line of fire and reaches it as the bullet does.
        var rider = range.Target(metres, hasAction: true);
        rider.GetComponent<BoxCollider>()!.Size = new Vector3(2, 3, 2);
        rider.AddComponent<DamageComponent>(d => d.npcType = DamageComponent.NPCType.Enemy);
        var at = new Vector3(0, flight.Position.Y, RifleRange.Eye.Z + metres) + new Vector3(-speed * flight.FlightSeconds, 0, 0);
        var path = new GameObject("Road").AddComponent<WaypointPath>(p => p.UseChildren = false);
        path.SetPoints([at, at + new Vector3(200, 0, 0)]);
        var follower = rider.AddComponent<PathFollower>(f => { f.Path = path; f.Speed = speed; });
        range.Host.RunGameSeconds(range.Rifle.FireRate + 0.05f);
        follower.StartMove();
        range.Host.Input.PressButton("Fire1");
        range.Host.RunFrame();

        var bullet = Assert.Single(range.Bullets());
        Assert.Equal(range.Rifle.BulletWithActionCam!.Name + "(Clone)", bullet.GameObject.Name);
        Assert.True(follower.IsMoving, "A rider met by a led shot is not stopped for it.");
        range.Host.RunUntil(() => bullet.HasStruck || bullet.Flight.FlightSeconds > 2f, maxFrames: 300);
        Assert.True(bullet.HasStruck, "The led shot should strike the rider as the forecast said.");
    }

    private static float HeightAt(Game.Combat.Ballistics.Cartridge cartridge, float range)
    {
        var flight = cartridge.Launch(RifleRange.Eye, Vector3.UnitZ, Vector3.UnitY);
        Assert.True(Game.Combat.Ballistics.Trajectory.ToPlane(ref flight, RifleRange.Eye, Vector3.UnitZ, range));
        return flight.Position.Y - RifleRange.Eye.Y;
    }

    [Fact]
    public void Shot_at_nothing_uses_the_plain_bullet()
    {
        using var range = new RifleRange();
        Fire(range);
        Assert.Equal(range.Rifle.BulletWithNoActionCam!.Name + "(Clone)", Assert.Single(range.Bullets()).GameObject.Name);
    }

    [Fact]
    public void Without_the_action_bullet_a_shot_sounds_kicks_and_spends_its_cartridge_but_creates_nothing()
    {
        using var range = new RifleRange();
        range.Rifle.BulletWithActionCam = null;
        Fire(range);

        Assert.Single(shotTimes);
        Assert.Empty(range.Bullets());
        Assert.Null(GameObject.Find(range.Rifle.MuzzleFX!.Name + "(Clone)"));
        Assert.Contains(range.Rifle.audiosource!.Voices, v => v.Clip == AudioSynth.Gunshot);
        Assert.True(range.Rig.Controller.View.KickLift > 0.2f, $"The view should be kicked up; it is lifted {range.Rig.Controller.View.KickLift}°.");
        Assert.Equal((0, RifleCycle.Cooling), (range.Rifle.AmmoIn, range.Rifle.gunState));
    }

    [Fact]
    public void Shot_leaves_a_muzzle_flash_on_the_muzzle_that_burns_out()
    {
        using var range = new RifleRange();
        Fire(range);
        var flash = GameObject.Find(range.Rifle.MuzzleFX!.Name + "(Clone)");
        Assert.NotNull(flash);
        Assert.Same(range.Rifle.MuzzlePoint, flash.Transform.Parent);
        range.Host.RunGameSeconds(0.2f);
        Assert.Equal(0f, flash.GetComponentInChildren<Light>()!.intensity);
    }

    [Fact]
    public void Semi_automatic_with_an_empty_magazine_fires_chambers_nothing_and_goes_on_to_reload()
    {
        using var range = new RifleRange(selectedRifle: 2, owned: [0, 2]);
        var carbine = range.Rifle;
        Assert.True(carbine.SemiAuto);
        carbine.Clip = 0;
        Fire(range);

        Assert.Single(range.Bullets());
        // The request is taken up by the rifle's own step later in the same frame (input runs first).
        Assert.Equal((RifleCycle.Reloading, 0), (carbine.gunState, carbine.Clip));
    }

    [Fact]
    public void Reload_key_works_only_when_the_rifle_is_ready()
    {
        using var range = new RifleRange();
        var rifle = range.Rifle;
        Fire(range);
        int clipAfterShot = rifle.Clip;
        PressKey(range, KeyCode.R);
        Assert.Equal((RifleCycle.Cooling, clipAfterShot), (rifle.gunState, rifle.Clip));

        Assert.True(range.Host.RunUntil(() => rifle.gunState == RifleCycle.Ready && rifle.AmmoIn == 1, maxFrames: 300));
        PressKey(range, KeyCode.R);
        Assert.Equal((RifleCycle.Reloading, 0, 0), (rifle.gunState, rifle.AmmoIn, rifle.Clip));
    }

    [Fact]
    public void Empty_rifle_without_reserve_alternates_between_ready_and_reload_requested_without_reloading()
    {
        using var range = new RifleRange();
        var rifle = range.Rifle;
        rifle.InfinityAmmo = false;
        (rifle.AmmoPack, rifle.AmmoIn, rifle.Clip) = (0, 0, 0);
        var states = new List<int>();
        for (int i = 0; i < 8; i++)
        {
            range.Host.RunFrame();
            states.Add(rifle.gunState);
        }
        Assert.Equal([3, 0, 3, 0, 3, 0, 3, 0], states);
        Assert.DoesNotContain(rifle.audiosource!.Voices, v => v.Clip == AudioSynth.ReloadStart);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.2f, 0.5f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.7f, 0.7f)]
    public void Rifle_sounds_follow_slow_motion_but_never_below_half_pitch(float timeScale, float pitch)
    {
        using var range = new RifleRange();
        Time.TimeScale = timeScale;
        range.Host.RunFrame();
        Assert.Equal(pitch, range.Rifle.audiosource!.pitch, 5);
    }

    public static TheoryData<int> RifleIndexes => new() { 0, 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(RifleIndexes))]
    public void Every_rifle_of_the_rig_cycles_and_reloads_with_its_own_clips(int index)
    {
        using var range = new RifleRange(selectedRifle: index, owned: [index]);
        var rifle = range.Rifle;
        var profile = RifleProfiles.All[index];
        int magazine = rifle.Clip;
        range.Host.Input.PressButton("Fire1");
        float limit = profile.CooldownTime + profile.BoltSeconds + profile.FireRate + 0.5f;
        Assert.True(range.Host.RunUntil(() => shotTimes.Count >= 2, maxFrames: (int)(limit * 60) + 30),
            $"{profile.Name} fired {shotTimes.Count} times in {limit} s of held fire.");
        range.Host.Input.ReleaseButton("Fire1");

        range.Host.RunUntil(() => rifle.gunState == RifleCycle.Ready, maxFrames: 200);
        PressKey(range, KeyCode.R);
        Assert.True(range.Host.RunUntil(() => rifle.gunState == RifleCycle.Ready && rifle.Clip == magazine, maxFrames: (int)(profile.ReloadSeconds * 60) + 60),
            $"{profile.Name} did not finish its reload (state {rifle.gunState}, magazine {rifle.Clip}).");
    }

    [Fact]
    public void Working_the_bolt_in_the_scope_rolls_the_view_a_few_degrees_at_most()
    {
        using var range = new RifleRange(selectedRifle: 0);
        range.Overlay.ZoomSlider.value = 20;
        range.Host.RunFrames(3);
        Assert.True(range.Rifle.Zooming);
        range.Host.Input.PressButton("Fire1");
        Assert.True(range.Host.RunUntil(() => shotTimes.Count == 1, maxFrames: 60));
        range.Host.Input.ReleaseButton("Fire1");
        float most = 0;
        for (int i = 0; i < 60 * 3; i++)
        {
            range.Host.RunFrame();
            most = MathF.Max(most, MathF.Abs(range.Rig.Controller.View.Roll.Z));
        }
        Assert.Single(shotTimes);
        Assert.InRange(most, 0.5f, 4f); // felt, but the horizon stays put
    }

    private static void Fire(RifleRange range)
    {
        range.Host.RunGameSeconds(range.Rifle.FireRate + 0.05f);
        range.Host.Input.PressButton("Fire1");
        range.Host.RunFrame();
        range.Host.Input.ReleaseButton("Fire1");
    }

    /// <summary>One frame with the key just pressed; the key is let go before the next frame.</summary>
    private static void PressKey(RifleRange range, KeyCode key)
    {
        range.Host.Input.PressKey(key);
        range.Host.RunFrame();
        range.Host.Input.ReleaseKey(key);
    }
}
