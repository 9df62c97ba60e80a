using System.Numerics;
using Platform.Animation;

namespace Game.Scenes.Bodies;

/// <summary>
/// The characters' motion, authored as clips on the shared node layout (<see cref="HumanRig"/>):
/// an idle that breathes in the character's stance (or sits), a walk and a run in step with each
/// other (the left foot strikes at the start of both, the right at half), a fall backward for the death, and
/// the pose a character takes when its mission is finished (a freed hostage bows her head in
/// relief; anyone else lowers his arms and turns away).
/// </summary>
public static class CharacterClips
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Death = "Death";
    public const string Finished = "Finished";
    public const string Shamble = "Shamble";

    private const float IdleSeconds = 4.8f;
    private const float StrideSeconds = 0.72f;
    private const float WalkSeconds = 1.1f;
    private const float ShambleSeconds = 1.4f;
    private const float FallSeconds = 1.1f;
    private const float FinishSeconds = 1.2f;

    /// <summary>Arm angles (Euler degrees) of a stance, left then right.</summary>
    public static (Vector3 Left, Vector3 Right) ArmsOf(Stance stance) => stance switch
    {
        Stance.HandsUp => (new(-10, 0, -155), new(-10, 0, 155)),
        Stance.Pistol => (new(-45, -10, 0), new(-100, 35, 0)),
        Stance.Briefcase => (new(0, 0, -3), new(0, 0, 6)),
        Stance.Reaching => (new(-85, 0, -3), new(-85, 0, 3)),
        _ => (new(0, 0, -6), new(0, 0, 6)),
    };

    public static AnimationClip IdleFor(Stance stance) => IdleFor(stance, IdleHabit.Stand);

    /// <summary>The idle of a stance; a standing character's habit gives it a telephone at the ear or talking hands.</summary>
    public static AnimationClip IdleFor(Stance stance, IdleHabit habit)
    {
        var clip = BaseIdle(stance);
        return habit switch
        {
            IdleHabit.Phone => clip
                .Euler(HumanRig.ArmRight, (0, new(-50, -65, 8)), (2.4f, new(-52, -67, 7)), (IdleSeconds, new(-50, -65, 8)))
                .Euler(HumanRig.ForearmRight, (0, new(-150, 0, 0)))
                .Euler(HumanRig.Head, (0, new(0, 0, 12)), (2.4f, new(6, 8, 12)), (IdleSeconds, new(0, 0, 12))),
            IdleHabit.Talk => clip
                .Euler(HumanRig.ArmLeft, (0, new(-20, 0, -10)), (0.8f, new(-35, 10, -16)), (1.6f, new(-18, 0, -8)), (2.8f, new(-30, 5, -14)), (IdleSeconds, new(-20, 0, -10)))
                .Euler(HumanRig.ForearmLeft, (0, new(-70, 0, 0)), (0.8f, new(-90, 0, 0)), (1.6f, new(-60, 0, 0)), (2.8f, new(-85, 0, 0)), (IdleSeconds, new(-70, 0, 0)))
                .Euler(HumanRig.ArmRight, (0, new(-25, 0, 12)), (1.2f, new(-15, -10, 8)), (2.2f, new(-35, 0, 15)), (3.6f, new(-20, 0, 10)), (IdleSeconds, new(-25, 0, 12)))
                .Euler(HumanRig.ForearmRight, (0, new(-80, 0, 0)), (1.2f, new(-55, 0, 0)), (2.2f, new(-95, 0, 0)), (3.6f, new(-65, 0, 0)), (IdleSeconds, new(-80, 0, 0)))
                .Euler(HumanRig.Head, (0, Vector3.Zero), (1.0f, new(-4, 12, 0)), (2.4f, new(3, -6, 0)), (3.6f, new(-2, 8, 0)), (IdleSeconds, Vector3.Zero)),
            _ => clip,
        };
    }

    private static AnimationClip BaseIdle(Stance stance)
    {
        if (stance == Stance.Sitting) return Sit();
        var (left, right) = ArmsOf(stance);
        var sway = new Vector3(0, 0, stance == Stance.HandsUp ? 4 : 2);
        return new AnimationClip(Idle, IdleSeconds, WrapMode.Loop)
            .Position(HumanRig.Hips, (0, HumanRig.HipsPivot))
            .Euler(HumanRig.Hips, (0, Vector3.Zero))
            .Euler(HumanRig.LegLeft, (0, Vector3.Zero))
            .Euler(HumanRig.LegRight, (0, Vector3.Zero))
            .Euler(HumanRig.Torso, (0, Vector3.Zero), (1.2f, new(1.5f, 0, 0)), (2.4f, Vector3.Zero), (3.6f, new(1.5f, 0, 0)), (IdleSeconds, Vector3.Zero))
            .Euler(HumanRig.Head, (0, Vector3.Zero), (1.6f, new(0, 10, 0)), (2.4f, new(0, 10, 0)), (4.0f, new(0, -8, 0)), (IdleSeconds, Vector3.Zero))
            .Euler(HumanRig.ArmLeft, (0, left), (2.4f, left - sway), (IdleSeconds, left))
            .Euler(HumanRig.ArmRight, (0, right), (2.4f, right + sway), (IdleSeconds, right))
            .Euler(HumanRig.ForearmLeft, (0, ForearmOf(stance, right: false)))
            .Euler(HumanRig.ForearmRight, (0, ForearmOf(stance, right: true)))
            .Euler(HumanRig.ShinLeft, (0, Vector3.Zero))
            .Euler(HumanRig.ShinRight, (0, Vector3.Zero));
    }

    /// <summary>How a stance bends the elbows: a briefcase or a raised hand slightly, a pistol arm held straight.</summary>
    public static Vector3 ForearmOf(Stance stance, bool right) => stance switch
    {
        Stance.Pistol => right ? Vector3.Zero : new(-40, 0, 0),
        Stance.HandsUp => new(-25, 0, 0),
        Stance.Reaching => new(-10, 0, 0),
        _ => new(-12, 0, 0),
    };

    /// <summary>
    /// A walk at about 1.4 m/s: heel strike with the leg nearly straight, the knee bending as the
    /// foot swings through, the arms swinging against the legs (or held as the stance holds them).
    /// A zombie walks in his shamble.
    /// </summary>
    public static AnimationClip WalkCycle(Stance stance)
    {
        if (stance == Stance.Reaching) return ShambleCycle();
        float half = WalkSeconds / 2, quarter = WalkSeconds / 4, end = WalkSeconds;
        var low = HumanRig.HipsPivot - new Vector3(0, 0.02f, 0);
        var high = HumanRig.HipsPivot + new Vector3(0, 0.01f, 0);
        var clip = new AnimationClip(Walk, WalkSeconds, WrapMode.Loop)
            .Position(HumanRig.Hips, (0, low), (quarter, high), (half, low), (half + quarter, high), (end, low))
            .Euler(HumanRig.Hips, (0, new(0, 4, 0)), (half, new(0, -4, 0)), (end, new(0, 4, 0)))
            .Euler(HumanRig.Torso, (0, new(2, -3, 0)), (half, new(2, 3, 0)), (end, new(2, -3, 0)))
            .Euler(HumanRig.Head, (0, Vector3.Zero))
            .Euler(HumanRig.LegLeft, (0, new(-22, 0, 0)), (quarter, new(-2, 0, 0)), (half, new(20, 0, 0)), (half + quarter, new(-12, 0, 0)), (end, new(-22, 0, 0)))
            .Euler(HumanRig.LegRight, (0, new(20, 0, 0)), (quarter, new(-12, 0, 0)), (half, new(-22, 0, 0)), (half + quarter, new(-2, 0, 0)), (end, new(20, 0, 0)))
            .Euler(HumanRig.ShinLeft, (0, new(4, 0, 0)), (quarter, new(10, 0, 0)), (half, new(18, 0, 0)), (half + quarter, new(55, 0, 0)), (end, new(4, 0, 0)))
            .Euler(HumanRig.ShinRight, (0, new(18, 0, 0)), (quarter, new(55, 0, 0)), (half, new(4, 0, 0)), (half + quarter, new(10, 0, 0)), (end, new(18, 0, 0)));
        if (stance == Stance.Standing)
            return clip
                .Euler(HumanRig.ArmLeft, (0, new(16, 0, -6)), (half, new(-16, 0, -6)), (end, new(16, 0, -6)))
                .Euler(HumanRig.ArmRight, (0, new(-16, 0, 6)), (half, new(16, 0, 6)), (end, new(-16, 0, 6)))
                .Euler(HumanRig.ForearmLeft, (0, new(-14, 0, 0)), (half, new(-26, 0, 0)), (end, new(-14, 0, 0)))
                .Euler(HumanRig.ForearmRight, (0, new(-26, 0, 0)), (half, new(-14, 0, 0)), (end, new(-26, 0, 0)));
        // Something in the hands: the arms keep the stance, rocking a little with the step.
        var (left, right) = ArmsOf(stance);
        var rock = new Vector3(4, 0, 0);
        return clip
            .Euler(HumanRig.ArmLeft, (0, left + rock), (half, left - rock), (end, left + rock))
            .Euler(HumanRig.ArmRight, (0, right - rock), (half, right + rock), (end, right - rock))
            .Euler(HumanRig.ForearmLeft, (0, ForearmOf(stance, right: false)))
            .Euler(HumanRig.ForearmRight, (0, ForearmOf(stance, right: true)));
    }

    /// <summary>
    /// Sitting on a seat 0.55 m high (a bench's), the root on the ground under the seat's
    /// middle: thighs sloping down to the knees, shins down to the ground, hands in the lap, the
    /// head bowed over what is read, breathing.
    /// </summary>
    public static AnimationClip Sit()
    {
        var hips = new Vector3(0, HumanRig.SeatedHipsHeight, -0.05f);
        return new AnimationClip(Idle, IdleSeconds, WrapMode.Loop)
            .Position(HumanRig.Hips, (0, hips))
            .Euler(HumanRig.Hips, (0, new(-4, 0, 0)))
            .Euler(HumanRig.Torso, (0, new(6, 0, 0)), (2.4f, new(8, 0, 0)), (IdleSeconds, new(6, 0, 0)))
            .Euler(HumanRig.Head, (0, new(18, 0, 0)), (2.0f, new(20, 6, 0)), (3.6f, new(17, -4, 0)), (IdleSeconds, new(18, 0, 0)))
            .Euler(HumanRig.LegLeft, (0, new(-70, 0, -6)))
            .Euler(HumanRig.LegRight, (0, new(-70, 0, 6)))
            .Euler(HumanRig.ShinLeft, (0, new(74, 0, 0)))
            .Euler(HumanRig.ShinRight, (0, new(74, 0, 0)))
            .Euler(HumanRig.ArmLeft, (0, new(-28, 0, -4)))
            .Euler(HumanRig.ArmRight, (0, new(-28, 0, 4)))
            .Euler(HumanRig.ForearmLeft, (0, new(-62, 0, 0)))
            .Euler(HumanRig.ForearmRight, (0, new(-62, 0, 0)));
    }

    public static AnimationClip RunCycle()
    {
        float half = StrideSeconds / 2, quarter = StrideSeconds / 4;
        var low = HumanRig.HipsPivot;
        var high = low + new Vector3(0, 0.04f, 0);
        return new AnimationClip(Run, StrideSeconds, WrapMode.Loop)
            .Position(HumanRig.Hips, (0, low), (quarter, high), (half, low), (half + quarter, high), (StrideSeconds, low))
            .Euler(HumanRig.Hips, (0, Vector3.Zero))
            .Euler(HumanRig.Torso, (0, new(8, 0, 0)))
            .Euler(HumanRig.Head, (0, Vector3.Zero))
            .Euler(HumanRig.LegLeft, (0, new(-32, 0, 0)), (half, new(32, 0, 0)), (StrideSeconds, new(-32, 0, 0)))
            .Euler(HumanRig.LegRight, (0, new(32, 0, 0)), (half, new(-32, 0, 0)), (StrideSeconds, new(32, 0, 0)))
            .Euler(HumanRig.ArmLeft, (0, new(28, 0, -6)), (half, new(-28, 0, -6)), (StrideSeconds, new(28, 0, -6)))
            .Euler(HumanRig.ArmRight, (0, new(-28, 0, 6)), (half, new(28, 0, 6)), (StrideSeconds, new(-28, 0, 6)))
            .Euler(HumanRig.ShinLeft, (0, new(10, 0, 0)), (quarter, new(25, 0, 0)), (half, new(70, 0, 0)), (half + quarter, new(45, 0, 0)), (StrideSeconds, new(10, 0, 0)))
            .Euler(HumanRig.ShinRight, (0, new(70, 0, 0)), (quarter, new(45, 0, 0)), (half, new(10, 0, 0)), (half + quarter, new(25, 0, 0)), (StrideSeconds, new(70, 0, 0)))
            .Euler(HumanRig.ForearmLeft, (0, new(-70, 0, 0)))
            .Euler(HumanRig.ForearmRight, (0, new(-70, 0, 0)));
    }

    /// <summary>A zombie's slow shamble: short dragging steps, arms held out ahead, the head lolling.</summary>
    public static AnimationClip ShambleCycle()
    {
        float half = ShambleSeconds / 2, quarter = ShambleSeconds / 4;
        var low = HumanRig.HipsPivot - new Vector3(0, 0.03f, 0);
        var high = HumanRig.HipsPivot;
        var (left, right) = ArmsOf(Stance.Reaching);
        return new AnimationClip(Shamble, ShambleSeconds, WrapMode.Loop)
            .Position(HumanRig.Hips, (0, low), (quarter, high), (half, low), (half + quarter, high), (ShambleSeconds, low))
            .Euler(HumanRig.Hips, (0, new(0, 0, 4)), (half, new(0, 0, -4)), (ShambleSeconds, new(0, 0, 4)))
            .Euler(HumanRig.Torso, (0, new(14, 0, 0)))
            .Euler(HumanRig.Head, (0, new(10, 0, 12)), (half, new(14, 0, -8)), (ShambleSeconds, new(10, 0, 12)))
            .Euler(HumanRig.LegLeft, (0, new(-18, 0, 0)), (half, new(16, 0, 0)), (ShambleSeconds, new(-18, 0, 0)))
            .Euler(HumanRig.LegRight, (0, new(16, 0, 0)), (half, new(-18, 0, 0)), (ShambleSeconds, new(16, 0, 0)))
            .Euler(HumanRig.ArmLeft, (0, left), (half, left + new Vector3(8, 0, 0)), (ShambleSeconds, left))
            .Euler(HumanRig.ArmRight, (0, right + new Vector3(8, 0, 0)), (half, right), (ShambleSeconds, right + new Vector3(8, 0, 0)))
            .Euler(HumanRig.ShinLeft, (0, new(8, 0, 0)), (half, new(30, 0, 0)), (ShambleSeconds, new(8, 0, 0)))
            .Euler(HumanRig.ShinRight, (0, new(30, 0, 0)), (half, new(8, 0, 0)), (ShambleSeconds, new(30, 0, 0)))
            .Euler(HumanRig.ForearmLeft, (0, new(20, 0, 0)), (half, new(28, 0, 0)), (ShambleSeconds, new(20, 0, 0)))
            .Euler(HumanRig.ForearmRight, (0, new(28, 0, 0)), (half, new(20, 0, 0)), (ShambleSeconds, new(28, 0, 0)));
    }

    /// <summary>A fall onto the back, ending flat on the ground.</summary>
    public static AnimationClip Fall() =>
        new AnimationClip(Death, FallSeconds, WrapMode.Once)
            .Position(HumanRig.Hips, (0, HumanRig.HipsPivot), (0.35f, new(0, 0.72f, -0.15f)), (FallSeconds, new(0, 0.14f, -0.55f)))
            .Euler(HumanRig.Hips, (0, Vector3.Zero), (0.35f, new(-30, 0, 0)), (FallSeconds, new(-88, 0, 0)))
            .Euler(HumanRig.Head, (0, Vector3.Zero), (FallSeconds, new(-15, 20, 0)))
            .Euler(HumanRig.ArmLeft, (0.2f, new(-30, 0, -20)), (FallSeconds, new(0, 0, -15)))
            .Euler(HumanRig.ArmRight, (0.2f, new(-30, 0, 20)), (FallSeconds, new(0, 0, 30)))
            .Euler(HumanRig.LegLeft, (FallSeconds, new(-10, 0, -4)))
            .Euler(HumanRig.LegRight, (FallSeconds, new(6, 0, 4)));

    /// <summary>The hostage's "finished": her hands come down together and she bows her head, freed.</summary>
    public static AnimationClip Relief()
    {
        var (left, right) = ArmsOf(Stance.HandsUp);
        return new AnimationClip(Finished, FinishSeconds, WrapMode.Once)
            .Euler(HumanRig.ArmLeft, (0, left), (FinishSeconds, new(-40, 30, 0)))
            .Euler(HumanRig.ArmRight, (0, right), (FinishSeconds, new(-40, -30, 0)))
            .Euler(HumanRig.Torso, (0, Vector3.Zero), (FinishSeconds, new(15, 0, 0)))
            .Euler(HumanRig.Head, (0, Vector3.Zero), (FinishSeconds, new(25, 0, 0)));
    }

    /// <summary>Anyone else's "finished": arms down, and a turn away from the scene.</summary>
    public static AnimationClip TurnAway(Stance stance)
    {
        var (left, right) = ArmsOf(stance);
        var (restLeft, restRight) = ArmsOf(Stance.Standing);
        return new AnimationClip(Finished, FinishSeconds, WrapMode.Once)
            .Euler(HumanRig.Hips, (0, Vector3.Zero), (FinishSeconds, new(0, 160, 0)))
            .Euler(HumanRig.ArmLeft, (0, left), (FinishSeconds * 0.5f, restLeft))
            .Euler(HumanRig.ArmRight, (0, right), (FinishSeconds * 0.5f, restRight));
    }
}
