namespace Game.Scenes.Bodies;

/// <summary>Which habit a character keeps: bystanders by their variant (every third talks, every fifth phones), everyone else stands.</summary>
public static class IdleHabits
{
    public static IdleHabit Of(CharacterBlueprint blueprint)
    {
        if (blueprint.Stance != Stance.Standing || blueprint.Role != CharacterRole.Bystander) return IdleHabit.Stand;
        int v = Math.Abs(blueprint.Variant);
        return v % 5 == 2 ? IdleHabit.Phone : v % 3 == 1 ? IdleHabit.Talk : IdleHabit.Stand;
    }
}
