using System.Numerics;
using Game.Scenes.Bodies;
using Platform.Animation;
using Platform.Core;
using Platform.Hosting;

namespace Game.Tests.Scenes.Bodies;

/// <summary>
/// People change what they do without a jump in their pose: every change of clip is a cross-fade,
/// so no joint moves further in one frame than the quickest clip moves it on its own; a walk that
/// becomes a run (and back) keeps its feet where they were in the stride.
/// </summary>
public sealed class MotionTests : IDisposable
{
    private const float Frame = 1 / 60f;
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Metres a joint may move in a 60th of a second: a foot swinging at 7 m/s, quicker than any clip swings it.</summary>
    private const float MostInAFrame = 0.12f;

    public static TheoryData<string, Stance, (bool Running, bool Sprinting)[]> Changes => new()
    {
        { "standing, then walking, running, walking and standing again", Stance.Standing, [(true, false), (true, true), (false, false), (true, true), (true, false), (false, false)] },
        { "a gunman setting off and stopping", Stance.Pistol, [(true, false), (true, true), (true, false), (false, false)] },
        { "a reader getting up from the bench to run", Stance.Sitting, [(true, true), (false, false), (true, false)] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_clip_moves_no_joint_further_in_a_frame_than_the_clips_do(string what, Stance stance, (bool Running, bool Sprinting)[] steps)
    {
        var person = CharacterBuilder.Build(new CharacterBlueprint("Person", CharacterRole.Bystander, stance, StartsWithPlay: false), null, Vector3.Zero, 0);
        var animator = person.GetComponent<Animator>()!;
        var joints = Joints(person.Transform);
        host.RunFrames(30, Frame);
        var last = joints.Select(j => j.Position).ToArray();
        float worst = 0;
        string where = "";
        foreach (var (running, sprinting) in steps)
        {
            animator.SetBool(CharacterAnimator.RunningParameter, running);
            animator.SetBool(CharacterAnimator.SprintingParameter, sprinting);
            // Through the cross-fade and on a while into the clip, changing at an odd point of its cycle.
            for (int frame = 0; frame < 47; frame++)
            {
                host.RunFrame(Frame);
                for (int j = 0; j < joints.Length; j++)
                {
                    var now = joints[j].Position;
                    float step = Vector3.Distance(now, last[j]);
                    if (step > worst) (worst, where) = (step, $"{joints[j].GameObject.Name} in frame {frame} after running={running}, sprinting={sprinting}");
                    last[j] = now;
                }
            }
        }
        Assert.True(worst < MostInAFrame, $"{what}: a joint jumped {worst:F3} m in one frame ({where})");
        Assert.True(worst > 0.005f, $"{what}: nothing moved at all ({worst:F4} m)"); // the clips did play
    }

    [Fact]
    public void A_walk_that_breaks_into_a_run_keeps_its_stride_and_so_does_the_run_that_slows_to_a_walk()
    {
        var person = CharacterBuilder.Build(new CharacterBlueprint("Person", CharacterRole.Bystander, StartsWithPlay: false), null, Vector3.Zero, 0);
        var animator = person.GetComponent<Animator>()!;
        animator.SetBool(CharacterAnimator.RunningParameter, true);
        host.RunFrames(70, Frame);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(CharacterClips.Walk));
        foreach (var (sprinting, into) in new[] { (true, CharacterClips.Run), (false, CharacterClips.Walk) })
        {
            animator.SetBool(CharacterAnimator.SprintingParameter, sprinting);
            host.RunFrame(Frame);
            Assert.True(animator.GetNextAnimatorStateInfo(0).IsName(into), $"not blending into {into}");
            Assert.Equal(Fraction(animator.GetCurrentAnimatorStateInfo(0)), Fraction(animator.GetNextAnimatorStateInfo(0)), 3);
            host.RunFrames(40, Frame);
            Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(into));
            host.RunFrames(23, Frame);
        }
    }

    private static float Fraction(AnimatorStateInfo info) => info.NormalizedTime - MathF.Floor(info.NormalizedTime);

    /// <summary>Every node of the body, and the hands and feet at the ends of the limbs.</summary>
    private static Transform[] Joints(Transform root)
    {
        var nodes = new List<Transform>();
        foreach (var path in new[] { HumanRig.Hips, HumanRig.Torso, HumanRig.Head, HumanRig.ArmLeft, HumanRig.ArmRight, HumanRig.ForearmLeft, HumanRig.ForearmRight, HumanRig.LegLeft, HumanRig.LegRight, HumanRig.ShinLeft, HumanRig.ShinRight })
            nodes.Add(root.Find(path)!);
        foreach (var (path, end) in new[] { (HumanRig.ForearmLeft, HumanRig.ElbowPivot), (HumanRig.ForearmRight, HumanRig.ElbowPivot), (HumanRig.ShinLeft, HumanRig.KneePivot), (HumanRig.ShinRight, HumanRig.KneePivot) })
        {
            var tip = new GameObject("End of " + HumanRig.NameOf(path), root.Find(path)).Transform;
            tip.LocalPosition = end;
            nodes.Add(tip);
        }
        return nodes.ToArray();
    }
}
