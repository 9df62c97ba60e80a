/*
 * Keys a rifle's motions in code from its profile's shoot, bolt and reload times and wires them
 * into the controller that PlayerRigBuilder gives the rifle's Animator. Controller calls Clips and
 * pairs each clip with its state. Curves find their nodes by paths built from RifleModelBuilder's
 * names, so a renamed node stays in step with its clips. The body's curves start and end at zero,
 * its pose as built, so each action finishes where Idle begins.
 */
using System.Numerics;
using Game.Combat.Rifle;
using Platform.Animation;

namespace Game.Scenes.Rig;

/// <summary>
/// A rifle's four clips, timed by its profile, and the state machine the animated rifle runs them
/// in: "Idle" (a slow breath), "Shoot" (the recoil), "Bolt" (the rifle rolls, the handle lifts,
/// draws back, pushes home and drops) and "Reload" (the rifle tilts, the magazine drops out and a
/// fresh one goes in). Triggers "Shoot", "Bolt" and "Reload" lead into their states from any
/// state; each state returns to "Idle" when it has played through.
/// </summary>
public static class RifleClips
{
    public const string Idle = "Idle";
    public const string Shoot = "Shoot";
    public const string Bolt = "Bolt";
    public const string Reload = "Reload";

    private const string BodyPath = RifleModelBuilder.BodyName;
    private const string BoltPath = RifleModelBuilder.BodyName + "/" + RifleModelBuilder.BoltName;
    private const string MagazinePath = RifleModelBuilder.BodyName + "/" + RifleModelBuilder.MagazineName;

    /// <summary>
    /// The order is a contract: Controller picks these clips by index, so a reordered list would
    /// play the wrong motion in a state.
    /// </summary>
    public static IReadOnlyList<AnimationClip> Clips(RifleProfile profile) =>
        [IdleClip(), ShootClip(profile.ShootSeconds), BoltClip(profile.BoltSeconds), ReloadClip(profile.ReloadSeconds)];

    public static AnimatorController Controller(RifleProfile profile)
    {
        var clips = Clips(profile);
        var controller = new AnimatorController(profile.Name + " rifle")
            .AddTrigger(AnimatorRifleTriggers.Shoot)
            .AddTrigger(AnimatorRifleTriggers.Bolt)
            .AddTrigger(AnimatorRifleTriggers.Reload);
        var idle = controller.AddState(Idle, clips[0]);
        var shoot = controller.AddState(Shoot, clips[1]);
        var bolt = controller.AddState(Bolt, clips[2]);
        var reload = controller.AddState(Reload, clips[3]);
        // AllowSelf lets a new shot restart the recoil while Shoot is still playing; the bolt and
        // reload transitions do not ask for this.
        controller.AddAnyStateTransition(shoot).WhenTrigger(AnimatorRifleTriggers.Shoot).Over(0.02f).AllowSelf();
        controller.AddAnyStateTransition(bolt).WhenTrigger(AnimatorRifleTriggers.Bolt).Over(0.05f);
        controller.AddAnyStateTransition(reload).WhenTrigger(AnimatorRifleTriggers.Reload).Over(0.08f);
        // Exit time is a fraction of the clip, so 1 waits for its full length, whatever the
        // profile's seconds, before blending to Idle.
        foreach (var state in new[] { shoot, bolt, reload }) state.AddTransition(idle).AfterExitTime(1f).Over(0.12f);
        return controller;
    }

    private static AnimationClip IdleClip() =>
        new AnimationClip(Idle, 2.4f, WrapMode.Loop)
            .Position(BodyPath, (0, Vector3.Zero), (1.2f, new Vector3(0, -0.0015f, 0.001f)), (2.4f, Vector3.Zero))
            .Euler(BodyPath, (0, Vector3.Zero), (2.4f, Vector3.Zero));

    /// <summary>
    /// The kick is keyed in fixed seconds and only the settling stretches with t, so t must exceed
    /// 0.15 for the keys to stay in order.
    /// </summary>
    private static AnimationClip ShootClip(float t) =>
        new AnimationClip(Shoot, t)
            .Position(BodyPath, (0, Vector3.Zero), (0.03f, new Vector3(0, 0.012f, -0.055f)), (0.12f, new Vector3(0, 0.005f, -0.02f)), (t, Vector3.Zero))
            .Euler(BodyPath, (0, Vector3.Zero), (0.03f, new Vector3(-7, 0, 1.5f)), (0.15f, new Vector3(-2, 0, 0.5f)), (t, Vector3.Zero));

    /// <summary>
    /// Keys are fractions of t, so the handle is fully up for exactly the span in which it slides.
    /// With t = 1.5 it lifts by 0.33 s, is back at 0.54 s, home at 0.93 s and down at 1.11 s.
    /// </summary>
    private static AnimationClip BoltClip(float t)
    {
        var rest = RifleModelBuilder.BoltRest;
        var back = rest + new Vector3(0, 0, -0.085f);
        var up = new Vector3(0, 0, 70);
        var tilted = new Vector3(4, 6, -20);
        return new AnimationClip(Bolt, t)
            .Euler(BodyPath, (0, Vector3.Zero), (0.15f * t, tilted), (0.8f * t, tilted), (t, Vector3.Zero))
            .Position(BodyPath, (0, Vector3.Zero), (0.15f * t, new Vector3(-0.02f, -0.02f, 0)), (0.8f * t, new Vector3(-0.02f, -0.02f, 0)), (t, Vector3.Zero))
            .Euler(BoltPath, (0.1f * t, Vector3.Zero), (0.22f * t, up), (0.62f * t, up), (0.74f * t, Vector3.Zero))
            .Position(BoltPath, (0.22f * t, rest), (0.36f * t, back), (0.5f * t, back), (0.62f * t, rest));
    }

    private static AnimationClip ReloadClip(float t)
    {
        // Position keys replace the node's local position, so each is offset from the resting
        // place; keys around zero would pull the magazine into the receiver's centre.
        var rest = RifleModelBuilder.MagazineRest;
        var tilted = new Vector3(10, -10, 28);
        var lowered = new Vector3(-0.03f, -0.05f, 0.02f);
        // One magazine node plays both the old and the fresh one. It is seated at 0.68 of t,
        // before the body starts to level at 0.75.
        return new AnimationClip(Reload, t)
            .Euler(BodyPath, (0, Vector3.Zero), (0.2f * t, tilted), (0.75f * t, tilted), (t, Vector3.Zero))
            .Position(BodyPath, (0, Vector3.Zero), (0.2f * t, lowered), (0.75f * t, lowered), (t, Vector3.Zero))
            .Position(MagazinePath, (0.22f * t, rest), (0.34f * t, rest + new Vector3(0, -0.22f, 0.03f)),
                (0.48f * t, rest + new Vector3(0, -0.24f, 0.03f)), (0.6f * t, rest + new Vector3(0, -0.06f, 0.01f)), (0.68f * t, rest));
    }
}
