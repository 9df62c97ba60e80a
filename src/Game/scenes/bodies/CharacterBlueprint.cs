using Game.Combat.Kit;

namespace Game.Scenes.Bodies;

/// <summary>
/// What to build: a character's name, role and stance. The role decides the look, the damage
/// component's type and whether its shots may go to the bullet camera; a mission that needs
/// otherwise overrides them.
/// </summary>
/// <param name="Variant">Varies skin, hair and a bystander's clothes, so a crowd is not one person repeated.</param>
/// <param name="StartsWithPlay">The damage component waits for the briefing to close, so the target's marker shows as play begins.</param>
public sealed record CharacterBlueprint(string Name, CharacterRole Role, Stance Stance = Stance.Standing, int Variant = 0, bool StartsWithPlay = true)
{
    /// <summary>Hit points: every rifle's damage (70 or more) times the smallest body-part multiplier (1.5) exceeds them, so one hit anywhere kills.</summary>
    public int HitPoints { get; init; } = 100;

    public DamageComponent.NPCType Type { get; init; } = DefaultType(Role);

    public DamageComponent.DeathType Death { get; init; } = DamageComponent.DeathType.Animation;

    public bool HaveAction { get; init; } = Role == CharacterRole.Target;

    public CharacterLook Look { get; init; } = RoleLooks.For(Role, Variant);

    private static DamageComponent.NPCType DefaultType(CharacterRole role) => role switch
    {
        CharacterRole.Bystander => DamageComponent.NPCType.Civilian,
        CharacterRole.Hostage or CharacterRole.Police => DamageComponent.NPCType.Player,
        _ => DamageComponent.NPCType.Enemy,
    };
}
