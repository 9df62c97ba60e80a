/*
 * Drives a bare RifleCycle through Shoot, Step and Reload and checks the states, cartridge counts
 * and events that come back. No clock runs: each call to Shoot or Step is handed its time, and
 * Step also gets a RifleAnimationProgress telling how far the bolt or reload has moved. Some tests
 * walk the cycle on from its defaults, others set State, AmmoIn and Clip to begin in the middle.
 * Each test has its own cycle, but within a test the calls build on one another, so their order
 * matters.
 */
using Game.Combat.Rifle;

namespace Game.Tests.Combat.Rifle;

/// <summary>The rifle's cartridges and five-state cycle without a scene, stepped with hand-made animation progress.</summary>
public sealed class RifleCycleTests
{
    /// <summary>
    /// Null in both progress places means neither animation is running. The first flag says the
    /// rifle has a reload animation, the last that a case may be ejected.
    /// </summary>
    private static readonly RifleAnimationProgress NoAnimationPlaying = new(true, null, null, true);

    private static RifleAnimationProgress BoltAt(float progress, bool canEject = true) => new(true, progress, null, canEject);

    private static RifleAnimationProgress ReloadAt(float progress) => new(true, null, progress, true);

    [Fact]
    public void Bolt_action_fires_then_cools_bolts_and_chambers_the_next_cartridge()
    {
        // AmmoIn keeps its default of a chambered cartridge, so the shot empties the chamber and
        // leaves all 5 in the clip.
        var cycle = new RifleCycle { ClipSize = 5, Clip = 5 };

        Assert.Equal(ShotOutcome.Fired, cycle.Shoot(1f));
        Assert.Equal((RifleCycle.Cooling, 0, 5), (cycle.State, cycle.AmmoIn, cycle.Clip));
        Assert.Equal(5, cycle.RoundsReady);

        // The shot was at 1, so the rifle still cools 0.79 later and is ready at 0.8.
        Assert.Equal(CycleEvents.None, cycle.Step(1.79f, NoAnimationPlaying));
        Assert.Equal(RifleCycle.Cooling, cycle.State);
        cycle.Step(1.8f, NoAnimationPlaying);
        Assert.Equal(RifleCycle.Ready, cycle.State);

        // Nobody asks for the bolt: Ready with an empty chamber and a filled clip starts it on the
        // next step.
        Assert.Equal(CycleEvents.BoltStarted, cycle.Step(1.82f, NoAnimationPlaying));
        Assert.Equal((RifleCycle.Bolting, 4, 5), (cycle.State, cycle.Clip, cycle.RoundsReady)); // the cartridge on its way to the chamber still counts
        Assert.Equal(CycleEvents.None, cycle.Step(1.84f, NoAnimationPlaying)); // the bolt animation has not begun
        // Both marks must be passed, not just reached: progress 0.35 ejects nothing and 0.36 does,
        // 0.9 keeps the bolt moving and 0.91 ends it.
        Assert.Equal(CycleEvents.None, cycle.Step(1.86f, BoltAt(0.35f)));
        Assert.Equal(CycleEvents.CaseEjected, cycle.Step(1.88f, BoltAt(0.36f)));
        Assert.Equal(CycleEvents.None, cycle.Step(1.9f, BoltAt(0.9f)));
        Assert.Equal(CycleEvents.BoltEnded, cycle.Step(1.92f, BoltAt(0.91f)));
        Assert.Equal((RifleCycle.Ready, 1, 5), (cycle.State, cycle.AmmoIn, cycle.RoundsReady));
    }

    [Fact]
    public void Case_comes_out_once_per_bolt_cycle_and_not_without_a_case_to_eject()
    {
        var cycle = new RifleCycle { State = RifleCycle.Bolting, AmmoIn = 0 };
        // A refused ejection is put off, not lost: the case comes out at 0.6 once allowed, and 0.7
        // does not bring a second.
        Assert.Equal(CycleEvents.None, cycle.Step(0, BoltAt(0.5f, canEject: false)));
        Assert.Equal(CycleEvents.CaseEjected, cycle.Step(0, BoltAt(0.6f)));
        Assert.Equal(CycleEvents.None, cycle.Step(0, BoltAt(0.7f)));
        Assert.Equal(CycleEvents.BoltEnded, cycle.Step(0, BoltAt(0.95f)));
    }

    [Fact]
    public void Attempts_count_only_strictly_after_the_fire_rate_and_alert_also_while_bolting()
    {
        // With a fire rate of 0.2 the shot at 0.21 blocks attempts up to and including 0.41. An
        // attempt does not restart that wait: 0.5 counts although it is only 0.08 after the
        // attempt at 0.42, because LastShotTime still holds 0.21.
        var cycle = new RifleCycle { FireRate = 0.2f };
        Assert.Equal(ShotOutcome.NotReady, cycle.Shoot(0.2f));
        Assert.Equal(ShotOutcome.Fired, cycle.Shoot(0.21f));
        Assert.Equal(ShotOutcome.NotReady, cycle.Shoot(0.41f));
        Assert.Equal(ShotOutcome.Attempted, cycle.Shoot(0.42f));
        cycle.State = RifleCycle.Bolting;
        Assert.Equal(ShotOutcome.Attempted, cycle.Shoot(0.5f));
        Assert.Equal(0.21f, cycle.LastShotTime);
    }

    [Fact]
    public void Semi_automatic_chambers_at_once_and_asks_for_a_reload_once_the_magazine_is_empty()
    {
        // Each shot refills the chamber from the clip within the same call: 2 becomes 1 and the
        // rifle stays ready, then 1 becomes 0 and the reload is requested.
        var cycle = new RifleCycle { SemiAuto = true, Clip = 2 };
        Assert.Equal(ShotOutcome.Fired, cycle.Shoot(1));
        Assert.Equal((RifleCycle.Ready, 1, 1), (cycle.State, cycle.AmmoIn, cycle.Clip));

        Assert.Equal(ShotOutcome.Fired, cycle.Shoot(2));
        Assert.Equal((RifleCycle.ReloadRequested, 0), (cycle.State, cycle.Clip));
    }

    [Fact]
    public void Semi_automatic_with_an_empty_magazine_still_fires_and_then_asks_for_a_reload()
    {
        // The chambered cartridge is fired although none can follow it, and the clip stays at 0
        // rather than going below.
        var cycle = new RifleCycle { SemiAuto = true, Clip = 0 };
        Assert.Equal(ShotOutcome.Fired, cycle.Shoot(1));
        Assert.Equal((RifleCycle.ReloadRequested, 0), (cycle.State, cycle.Clip));
    }

    [Fact]
    public void Last_bolt_action_cartridge_goes_straight_to_a_reload_request()
    {
        // With nothing left to chamber, the shot skips Cooling and Bolting.
        var cycle = new RifleCycle { Clip = 0 };
        Assert.Equal(ShotOutcome.Fired, cycle.Shoot(1));
        Assert.Equal((RifleCycle.ReloadRequested, 0), (cycle.State, cycle.AmmoIn));
    }

    [Theory]
    [InlineData(RifleCycle.Cooling)]
    [InlineData(RifleCycle.Bolting)]
    [InlineData(RifleCycle.ReloadRequested)]
    [InlineData(RifleCycle.Reloading)]
    public void Reload_outside_the_ready_state_changes_nothing(int state)
    {
        // Both counts start above zero so that a wrongly dropped cartridge would show.
        var cycle = new RifleCycle { State = state, AmmoIn = 1, Clip = 4 };
        Assert.False(cycle.Reload());
        Assert.Equal((state, 1, 4), (cycle.State, cycle.AmmoIn, cycle.Clip));
    }

    [Fact]
    public void Reload_when_ready_drops_the_chambered_cartridge_and_the_magazine()
    {
        // The cartridges go at the moment of the request, before any reload step has run.
        var cycle = new RifleCycle { AmmoIn = 1, Clip = 4 };
        Assert.True(cycle.Reload());
        Assert.Equal((RifleCycle.ReloadRequested, 0, 0), (cycle.State, cycle.AmmoIn, cycle.Clip));
    }

    [Fact]
    public void Empty_rifle_without_reserve_alternates_between_ready_and_reload_requested()
    {
        var cycle = new RifleCycle { InfinityAmmo = false, AmmoPack = 0, AmmoIn = 0, Clip = 0 };
        var states = new List<int>();
        // With no reserve, a step from Ready requests a reload (3) and the next gives it up (0),
        // so six steps make three rounds of the pair.
        for (int frame = 0; frame < 6; frame++)
        {
            Assert.Equal(CycleEvents.None, cycle.Step(frame, NoAnimationPlaying));
            states.Add(cycle.State);
        }
        Assert.Equal([3, 0, 3, 0, 3, 0], states);
        Assert.Equal((0, 0), (cycle.Clip, cycle.AmmoPack));
    }

    /// <summary>
    /// A finite reserve gives up what the clip takes: 25 with a clip of 10 leaves 15, while a
    /// reserve of 4 fills only 4 and leaves 0. An infinite one fills the clip and stays at 7.
    /// </summary>
    [Theory]
    [InlineData(true, 7, 10, 10, 7)]
    [InlineData(false, 25, 10, 10, 15)]
    [InlineData(false, 10, 10, 10, 0)]
    [InlineData(false, 4, 10, 4, 0)]
    public void Reload_refills_the_magazine_from_the_reserve(bool infinite, int pack, int clipSize, int expectedClip, int expectedPack)
    {
        var cycle = new RifleCycle { InfinityAmmo = infinite, AmmoPack = pack, ClipSize = clipSize, AmmoIn = 0, Clip = 0, State = RifleCycle.ReloadRequested };
        Assert.Equal(CycleEvents.ReloadStarted, cycle.Step(0, NoAnimationPlaying));
        // The reload ends only past 0.8. It fills the clip alone, so AmmoIn is still 0 afterwards.
        Assert.Equal(CycleEvents.None, cycle.Step(0, ReloadAt(0.8f)));
        Assert.Equal(CycleEvents.ReloadEnded, cycle.Step(0, ReloadAt(0.81f)));
        Assert.Equal((RifleCycle.Ready, expectedClip, expectedPack, 0), (cycle.State, cycle.Clip, cycle.AmmoPack, cycle.AmmoIn));
    }

    [Fact]
    public void Without_a_reload_animation_the_request_and_the_reload_fall_back_to_ready_without_refilling()
    {
        // The reload progress reads as finished, yet without a reload animation it must not count
        // as a refill. Both states are tried, since either could otherwise leave the rifle stuck.
        var noReload = new RifleAnimationProgress(false, null, 1f, true);
        var requested = new RifleCycle { Clip = 0, AmmoIn = 0, State = RifleCycle.ReloadRequested };
        requested.Step(0, noReload);
        var reloading = new RifleCycle { Clip = 0, AmmoIn = 0, State = RifleCycle.Reloading };
        reloading.Step(0, noReload);
        Assert.Equal((RifleCycle.Ready, 0), (requested.State, requested.Clip));
        Assert.Equal((RifleCycle.Ready, 0), (reloading.State, reloading.Clip));
    }

    [Fact]
    public void State_outside_the_cycle_runs_no_step()
    {
        // A late time and a finished bolt would carry a real state onward, so an unchanged 7 shows
        // that no step ran.
        var cycle = new RifleCycle { State = 7, AmmoIn = 0, Clip = 0 };
        Assert.Equal(CycleEvents.None, cycle.Step(100, BoltAt(1f)));
        Assert.Equal(7, cycle.State);
    }
}
