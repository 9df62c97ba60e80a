using System.Numerics;
using Game.Autoplay;

namespace Game.Combat.Kit;

/// <summary>
/// The first-person view's angles, with no scene: the look (yaw of the body, pitch of the view,
/// turned linearly by the look input so a doubled multiplier doubles the speed), the kick that
/// raises the view and dies away, the roll offset that eases in and back out, and the scope's
/// slow wander, which breath holding calms. All angles in degrees.
/// </summary>
public struct FirstPersonView
{
    /// <summary>How fast a kick's lift dies away, per second (about 0.25 s to fall to a third).</summary>
    public const float KickDecayPerSecond = 4.5f;

    /// <summary>How fast the view follows the kick's lift, per second.</summary>
    public const float KickFollowPerSecond = 30f;

    /// <summary>How fast a roll offset dies away, per second.</summary>
    public const float RollDecayPerSecond = 3f;

    /// <summary>How fast the view follows the roll offset, per second.</summary>
    public const float RollFollowPerSecond = 10f;

    /// <summary>How fast the breath moves toward its target, per second (from full to held in under a second).</summary>
    public const float BreathPerSecond = 1.6f;

    /// <summary>How fast the scope's wander fades in or out with its switch, per second.</summary>
    public const float SwayFadePerSecond = 2f;

    public float Yaw;
    public float Pitch;

    /// <summary>How far the kick lifts the view now.</summary>
    public float KickLift;

    /// <summary>The roll offset applied now.</summary>
    public Vector3 Roll;

    /// <summary>1 breathing, 0 holding breath.</summary>
    public float Breath;

    /// <summary>0..1: how much of the scope's wander shows.</summary>
    public float SwayWeight;

    /// <summary>This frame's turn (pitch change, yaw change).</summary>
    public Vector2 LastTurn;

    public FirstPersonView(float yaw, float pitch)
    {
        Yaw = yaw;
        Pitch = pitch;
        Breath = 1;
        SwayWeight = 1;
    }

    /// <summary>Turns by a look input: positive x turns right, positive y looks up; pitch stays within ±<paramref name="pitchLimit"/>.</summary>
    public void Turn(Vector2 look, float degreesPerUnit, float horizontalMultiplier, float verticalMultiplier, float pitchLimit)
    {
        var turn = LookMapping.Degrees(look, degreesPerUnit, horizontalMultiplier, verticalMultiplier);
        float yawChange = turn.X;
        float pitchBefore = Pitch;
        Pitch = Math.Clamp(Pitch - turn.Y, -pitchLimit, pitchLimit);
        Yaw += yawChange;
        LastTurn = new Vector2(Pitch - pitchBefore, yawChange);
    }

    /// <summary>
    /// Lets the kick and the roll offset act and die away over <paramref name="seconds"/> of game
    /// time; both are written by the rifle and decay here. Moves the breath toward its target and
    /// fades the scope's wander with its switch.
    /// </summary>
    public void Settle(float seconds, ref float kick, ref Vector3 rollOffset, float kickDegreesPerUnit, bool sway, float breathTarget)
    {
        if (!(seconds > 0)) return;
        KickLift += (kick * kickDegreesPerUnit - KickLift) * Follow(KickFollowPerSecond, seconds);
        kick *= MathF.Exp(-KickDecayPerSecond * seconds);
        Roll += (rollOffset - Roll) * Follow(RollFollowPerSecond, seconds);
        rollOffset *= MathF.Exp(-RollDecayPerSecond * seconds);
        Breath = MoveTowards(Breath, Math.Clamp(breathTarget, 0f, 1f), BreathPerSecond * seconds);
        SwayWeight = MoveTowards(SwayWeight, sway ? 1f : 0f, SwayFadePerSecond * seconds);
    }

    /// <summary>The scope's wander at game time <paramref name="time"/>: a slow figure of two incommensurate sways.</summary>
    public readonly Vector2 Wander(float time, float amplitudeDegrees)
    {
        float k = amplitudeDegrees * SwayWeight * Breath;
        float x = MathF.Sin(time * 0.83f) * 0.6f + MathF.Sin(time * 2.11f + 1.3f) * 0.4f;
        float y = MathF.Sin(time * 0.61f + 0.7f) * 0.6f + MathF.Sin(time * 1.73f + 2.1f) * 0.4f;
        return new Vector2(x, y) * k;
    }

    /// <summary>The view's local angles (pitch, yaw, roll) relative to the body, at game time <paramref name="time"/>.</summary>
    public readonly Vector3 ViewAngles(float time, float swayDegrees)
    {
        var wander = Wander(time, swayDegrees);
        return new Vector3(Pitch - KickLift + wander.Y + Roll.X, wander.X + Roll.Y, Roll.Z);
    }

    private static float Follow(float perSecond, float seconds) => 1f - MathF.Exp(-perSecond * seconds);

    private static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
