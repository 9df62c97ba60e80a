using Platform.Animation;

namespace Game.Scenes.Bodies;

/// <summary>
/// The state machine every character runs: idle in its stance, a run while "running" is set, the
/// fall on the damage component's "Death" trigger (from any state, and nothing leaves it), and
/// the finished pose once the mission scripts set "finished".
/// </summary>
public static class CharacterAnimator
{
    public const string RunningParameter = "running";
    public const string FinishedParameter = "finished";
    public const string DeathTrigger = "Death";

    private const float BlendSeconds = 0.25f;
    private const float FallBlendSeconds = 0.12f;

    /// <param name="freedHostage">The finished pose is a hostage's relief rather than a turn away.</param>
    /// <param name="habit">What a standing character does while it waits: stand, talk or phone (see <see cref="CharacterClips.IdleFor(Stance, IdleHabit)"/>).</param>
    public static AnimatorController For(Stance stance, bool freedHostage, IdleHabit habit = IdleHabit.Stand)
    {
        var controller = new AnimatorController("Character " + stance)
            .AddTrigger(DeathTrigger)
            .AddBool(FinishedParameter)
            .AddBool(RunningParameter);
        var idle = controller.AddState(CharacterClips.Idle, CharacterClips.IdleFor(stance, habit));
        var run = controller.AddState(CharacterClips.Run, CharacterClips.RunCycle());
        var death = controller.AddState(CharacterClips.Death, CharacterClips.Fall());
        var finished = controller.AddState(CharacterClips.Finished, freedHostage ? CharacterClips.Relief() : CharacterClips.TurnAway(stance));
        idle.AddTransition(run).WhenBool(RunningParameter, true).Over(BlendSeconds);
        run.AddTransition(idle).WhenBool(RunningParameter, false).Over(BlendSeconds);
        idle.AddTransition(finished).WhenBool(FinishedParameter, true).Over(BlendSeconds);
        run.AddTransition(finished).WhenBool(FinishedParameter, true).Over(BlendSeconds);
        controller.AddAnyStateTransition(death).WhenTrigger(DeathTrigger).Over(FallBlendSeconds);
        return controller;
    }

    /// <summary>A controller that only ever plays <paramref name="motion"/>: an endless-mode lane's running animation.</summary>
    public static AnimatorController Moving(AnimationClip motion)
    {
        var controller = new AnimatorController("Moving " + motion.Name);
        controller.AddState(motion.Name, motion);
        return controller;
    }

    /// <summary>A death's controller: <paramref name="fall"/> (see <see cref="FallPoses"/>) once, in a state named like every death.</summary>
    public static AnimatorController Falling(AnimationClip fall)
    {
        var controller = new AnimatorController("Falling");
        controller.AddState(CharacterClips.Death, fall);
        return controller;
    }

    /// <summary>A dead body's controller: the fall onto the back, once, from whatever pose it starts in.</summary>
    public static AnimatorController Fallen()
    {
        var controller = new AnimatorController("Fallen");
        controller.AddState(CharacterClips.Death, CharacterClips.Fall());
        return controller;
    }
}
