/*
 * Tests the Animation component by stepping a headless engine in fixed frames and reading the pose
 * it writes to a child transform. The constructor gives one character three clips whose keys are
 * simple straight lines, so the arm's position or angle tells directly how far a clip has run and
 * how strongly it is weighted. Clip events are gathered in a list shared with the tests.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Hosting;
using Platform.Timing;

namespace Platform.Tests.Animation;

public sealed class AnimationTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine exists before the
    /// character is built in it.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Platform.Animation.Animation animation;
    private readonly Transform arm;
    private readonly List<string> events = new();

    /// <summary>A character whose "Arm" child is raised by "Wave" (x 0 → 1) and held low by "Idle" (x fixed at -1).</summary>
    public AnimationTests()
    {
        var character = new GameObject("Character");
        arm = new GameObject("Arm", new GameObject("Body", character.Transform).Transform).Transform;
        animation = character.AddComponent<Platform.Animation.Animation>(a =>
        {
            // A single key holds the arm at x = -1 throughout, so any other value shows another
            // clip's influence.
            a.AddClip(new AnimationClip("Idle", 1f, WrapMode.Loop).Position("Body/Arm", (0, new Vector3(-1, 0, 0))));
            a.AddClip(new AnimationClip("Wave", 1f).Position("Body/Arm", (0, Vector3.Zero), (1, Vector3.UnitX))
                .AddEvent(0.5f, go => events.Add($"half way on {go.Name}")));
            a.AddClip(new AnimationClip("Shoot", 0.2f).Euler("Body/Arm", (0, Vector3.Zero), (0.2f, new Vector3(0, 90, 0))));
            a.Clip = a.GetClip("Idle");
        });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_default_clip_plays_from_the_start_and_poses_the_child_found_by_its_path()
    {
        host.RunFrame(0.1f);

        Assert.True(animation.IsPlaying("Idle"));
        Assert.Equal(new Vector3(-1, 0, 0), arm.LocalPosition);
    }

    [Fact]
    public void A_cross_fade_blends_both_clips_and_ends_on_the_new_clip_alone()
    {
        host.RunFrame(0.1f);
        animation.CrossFade("Wave", 0.4f);
        // Two frames make 0.2 s of the 0.4 s fade, and Wave has itself moved to x = 0.2, so the
        // blend is (-1 + 0.2) / 2 = -0.4.
        host.RunFrames(2, 0.1f);
        // half way through the fade: Idle (-1) and Wave (0.2) each at half weight
        Assert.Equal((-1f + 0.2f) / 2, arm.LocalPosition.X, 3);
        Assert.True(animation.IsPlaying("Idle"));

        // At 0.4 s the fade is complete. Idle has stopped, and x is Wave's own 0.4 at full weight.
        host.RunFrames(2, 0.1f);
        Assert.False(animation.IsPlaying("Idle"));
        Assert.True(animation.IsPlaying("Wave"));
        Assert.Equal(0.4f, arm.LocalPosition.X, 3);
        Assert.Equal(1f, animation["Wave"]!.Weight);
    }

    [Fact]
    public void A_clip_played_once_ends_at_normalised_time_one_holding_its_last_pose_and_raises_its_event_once()
    {
        animation.Play("Wave");
        host.RunFrames(5, 0.1f);
        Assert.Equal(0.5f, animation["Wave"]!.NormalizedTime, 3);
        Assert.Equal(new[] { "half way on Character" }, events);

        // Thirteen frames make 1.3 s, past the clip's 1 s, so time must be held at the end and the
        // event at 0.5 s must not come again.
        host.RunFrames(8, 0.1f);

        Assert.Equal(1f, animation["Wave"]!.NormalizedTime, 3);
        Assert.False(animation.IsPlaying());
        Assert.Equal(1f, arm.LocalPosition.X, 3);
        Assert.Single(events);
    }

    [Fact]
    public void A_queued_clip_waits_for_the_playing_one_to_finish()
    {
        animation.Play("Wave");
        animation.PlayQueued("Shoot");
        host.RunFrames(9, 0.1f);
        Assert.True(animation.IsPlaying("Wave"));
        Assert.False(animation.IsPlaying("Shoot"));

        // Wave ends during these two frames, at 1.0 s. Shoot lasts only 0.2 s, so running much
        // longer would find it finished as well.
        host.RunFrames(2, 0.1f);

        Assert.False(animation.IsPlaying("Wave"));
        Assert.True(animation.IsPlaying("Shoot"));
    }

    [Fact]
    public void Play_does_not_rewind_a_playing_clip_but_stop_does_and_speed_and_time_scale_act_on_it()
    {
        animation.Play("Wave");
        host.RunFrames(3, 0.1f);
        animation.Play("Wave");
        Assert.Equal(0.3f, animation["Wave"]!.Time, 3);

        animation.Stop();
        animation.Play("Wave");
        animation["Wave"]!.Speed = 2;
        Time.TimeScale = 0.5f;
        // Two frames of 0.1 s × time scale 0.5 × speed 2 advance the clip by 0.2 s. Without the
        // rewind by Stop it would read 0.5.
        host.RunFrames(2, 0.1f);

        Assert.Equal(0.2f, animation["Wave"]!.Time, 3);
        Assert.Equal(0.2f, arm.LocalPosition.X, 3);
    }

    [Fact]
    public void Rotation_keys_turn_the_child_and_a_name_without_a_clip_is_ignored()
    {
        animation.Play("Shoot");
        // 0.1 s is half of the 0.2 s clip, hence half of its 90° turn.
        host.RunFrames(2, 0.05f);

        Assert.Equal(45f, arm.LocalEulerAngles.Y, 1);
        Assert.False(animation.Play("NoSuchClip"));
        Assert.Null(animation["NoSuchClip"]);
        Assert.True(animation.IsPlaying("Shoot"));
    }
}
