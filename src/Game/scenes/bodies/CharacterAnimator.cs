using Platform.Animation;

namespace Game.Scenes.Bodies;

/// <summary>
/// The state machine every character runs: idle in its stance, a walk while "running" is set, a
/// run while "sprinting" is set too (walk and run blend into each other in step, the feet where
/// they were), the fall on the damage component's "Death" trigger (from any state, and nothing
/// leaves it), and the finished pose once the mission scripts set "finished". Every change of
/// clip is a cross-fade; getting up from a seat takes longer than setting off from standing.
/// </summary>
public static class CharacterAnimator
{
    public const string RunningParameter = "running";
    public const string SprintingParameter = "sprinting";
    public const string FinishedParameter = "finished";
    public const string DeathTrigger = "Death";

    private const float BlendSeconds = 0.25f;
    private const float GaitBlendSeconds = 0.3f;
    private const float StandUpSeconds = 0.7f;
    private const float FallBlendSeconds = 0.12f;

    /// <param name="freedHostage">The finished pose is a hostage's relief rather than a turn away.</param>
    /// <param name="habit">What a standing character does while it waits: stand, talk or phone (see <see cref="CharacterClips.IdleFor(Stance, IdleHabit)"/>).</param>
    public static AnimatorController For(Stance stance, bool freedHostage, IdleHabit habit = IdleHabit.Stand)
    {
        var controller = new AnimatorController("Character " + stance)
            .AddTrigger(DeathTrigger)
            .AddBool(FinishedParameter)
            .AddBool(RunningParameter)
            .AddBool(SprintingParameter);
        var idle = controller.AddState(CharacterClips.Idle, CharacterClips.IdleFor(stance, habit));
        var walk = controller.AddState(CharacterClips.Walk, CharacterClips.WalkCycle(stance));
        var run = controller.AddState(CharacterClips.Run, CharacterClips.RunCycle());
        var death = controller.AddState(CharacterClips.Death, CharacterClips.Fall());
        var finished = controller.AddState(CharacterClips.Finished, freedHostage ? CharacterClips.Relief() : CharacterClips.TurnAway(stance));
        float rise = stance == Stance.Sitting ? StandUpSeconds : BlendSeconds;
        idle.AddTransition(run).WhenBool(RunningParameter, true).WhenBool(SprintingParameter, true).Over(rise);
        idle.AddTransition(walk).WhenBool(RunningParameter, true).Over(rise);
        walk.AddTransition(run).WhenBool(SprintingParameter, true).Over(GaitBlendSeconds).KeepPhase();
        run.AddTransition(walk).WhenBool(RunningParameter, true).WhenBool(SprintingParameter, false).Over(GaitBlendSeconds).KeepPhase();
        foreach (var moving in new[] { walk, run })
        {
            moving.AddTransition(idle).WhenBool(RunningParameter, false).Over(rise);
            moving.AddTransition(finished).WhenBool(FinishedParameter, true).Over(BlendSeconds);
        }
        idle.AddTransition(finished).WhenBool(FinishedParameter, true).Over(BlendSeconds);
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
