namespace Game.Scenes.Bodies;

/// <summary>Who a character is in a mission; each role has its own look and its own damage-component type.</summary>
public enum CharacterRole
{
    Target,
    Bystander,
    Hostage,
    Police,
    Prisoner,
    Zombie,
}
