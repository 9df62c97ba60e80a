using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Hosting;
using Platform.Timing;

namespace Platform.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Animator animator;
    private readonly Transform bolt;

    /// <summary>A rifle: Idle (looping) → Bolt on trigger "Bolt" → back to Idle at the end of Bolt; Death from any state on "Death".</summary>
    public AnimatorTests()
    {
        var controller = new AnimatorController("Rifle").AddTrigger("Bolt").AddTrigger("Death").AddBool("finished");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 2f, WrapMode.Loop).Position("Bolt", (0, Vector3.Zero)));
        var boltState = controller.AddState("Bolt", new AnimationClip("Bolt", 1f)
            .Position("Bolt", (0, Vector3.Zero), (1, new Vector3(0, 0, -0.1f))));
        var relieved = controller.AddState("Relieved");
        var death = controller.AddState("Death", new AnimationClip("Death", 0.5f));
        idle.AddTransition(boltState).WhenTrigger("Bolt");
        boltState.AddTransition(idle).AfterExitTime(1f);
        idle.AddTransition(relieved).WhenBool("finished", true);
        controller.AddAnyStateTransition(death).WhenTrigger("Death");

        var rifle = new GameObject("Rifle");
        bolt = new GameObject("Bolt", rifle.Transform).Transform;
        animator = rifle.AddComponent<Animator>(a => a.Controller = controller);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_trigger_moves_to_its_state_whose_normalised_time_follows_game_time_then_the_exit_time_returns()
    {
        host.RunFrames(3, 0.1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        animator.SetTrigger("Bolt");
        host.RunFrame(0.1f);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Bolt"), $"in {info.Name}");
        Assert.Equal(0f, info.NormalizedTime, 3); // entered this frame

        host.RunFrames(5, 0.1f);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        Assert.Equal(-0.05f, bolt.LocalPosition.Z, 3); // the clip is sampled onto the child

        host.RunFrames(5, 0.1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        host.RunFrames(5, 0.1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle")); // the trigger was used up
    }

    [Fact]
    public void The_time_scale_slows_the_state_and_a_stopped_clock_holds_it()
    {
        animator.SetTrigger("Bolt");
        host.RunFrame(0.1f);
        Time.TimeScale = 0.5f;
        host.RunFrames(4, 0.1f);
        Assert.Equal(0.2f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);

        Time.TimeScale = 0;
        host.RunFrames(10, 0.1f);
        Assert.Equal(0.2f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void A_disabled_animator_keeps_its_state_and_reads_a_bool_set_meanwhile_once_enabled()
    {
        animator.Enabled = false;
        animator.SetBool("finished", true);
        host.RunFrames(5, 0.1f);
        Assert.True(animator.GetBool("finished"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        animator.Enabled = true;
        host.RunFrames(2, 0.1f);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Relieved"));
    }

    [Fact]
    public void A_transition_from_any_state_cuts_in_but_does_not_restart_itself_and_reset_trigger_cancels()
    {
        animator.SetTrigger("Bolt");
        animator.ResetTrigger("Bolt");
        host.RunFrame(0.1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        animator.SetTrigger("Bolt");
        host.RunFrame(0.1f);
        animator.SetTrigger("Death");
        host.RunFrames(3, 0.1f);
        animator.SetTrigger("Death");
        host.RunFrame(0.1f);

        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Death"));
        Assert.Equal(0.6f, info.NormalizedTime, 3); // 0.3 s into the 0.5 s clip: the second trigger did not restart it
    }

    [Fact]
    public void Play_jumps_to_a_named_state_and_unknown_names_change_nothing()
    {
        animator.Play("Bolt", 0, 0.25f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Bolt"));
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);

        animator.Play("NoSuchState");
        animator.SetTrigger("NoSuchTrigger");
        animator.SetBool("Bolt", true); // a trigger, not a bool
        host.RunFrame(0.1f);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Bolt"));
        Assert.False(animator.GetCurrentAnimatorStateInfo(1).IsName("Bolt"));
    }

    [Fact]
    public void A_copy_of_an_animated_template_runs_its_own_state_machine()
    {
        var template = GameObject.CreateTemplate("Thug");
        new GameObject("Bolt", template.Transform);
        template.AddComponent<Animator>(a => a.Controller = animator.Controller);

        var copy = Component.Instantiate(template).GetComponent<Animator>()!;
        copy.SetTrigger("Bolt");
        host.RunFrames(2, 0.1f);

        Assert.True(copy.GetCurrentAnimatorStateInfo(0).IsName("Bolt"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void A_transition_that_keeps_phase_starts_the_next_cycle_where_the_last_one_was_and_runs_both_in_step()
    {
        // A walk of 1 s a cycle and a run of 0.5 s: the blend's phase rate goes from one to the other.
        var controller = new AnimatorController("Gait").AddBool("fast");
        var walk = controller.AddState("Walk", new AnimationClip("Walk", 1f, WrapMode.Loop).Position("Foot", (0, Vector3.Zero), (1, Vector3.UnitZ)));
        var run = controller.AddState("Run", new AnimationClip("Run", 0.5f, WrapMode.Loop).Position("Foot", (0, Vector3.Zero), (0.5f, Vector3.UnitZ)));
        walk.AddTransition(run).WhenBool("fast", true).Over(0.4f).KeepPhase();
        var walker = new GameObject("Walker");
        new GameObject("Foot", walker.Transform);
        var gait = walker.AddComponent<Animator>(a => a.Controller = controller);

        host.RunFrames(7, 0.1f); // 0.7 of the walk's cycle
        gait.SetBool("fast", true);
        host.RunFrame(0.1f);
        Assert.True(gait.IsInTransition(0));
        float Fraction(AnimatorStateInfo info) => info.NormalizedTime - MathF.Floor(info.NormalizedTime);
        for (int frame = 0; frame < 3; frame++)
        {
            Assert.Equal(Fraction(gait.GetCurrentAnimatorStateInfo(0)), Fraction(gait.GetNextAnimatorStateInfo(0)), 4);
            host.RunFrame(0.1f);
        }
        // The phase moved on faster than the walk alone (0.1 a frame) and slower than the run alone (0.2).
        float phase = Fraction(gait.GetCurrentAnimatorStateInfo(0));
        Assert.InRange(phase, 0.8f + 3 * 0.1f + 0.05f - 1f, 0.8f + 3 * 0.2f - 0.05f - 1f);
        host.RunFrame(0.1f);
        Assert.False(gait.IsInTransition(0));
        Assert.True(gait.GetCurrentAnimatorStateInfo(0).IsName("Run"));
    }
}
