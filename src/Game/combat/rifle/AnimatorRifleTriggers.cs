namespace Game.Combat.Rifle;

/// <summary>The animator triggers the animated rifle sets.</summary>
public static class AnimatorRifleTriggers
{
    public const string Bolt = "Bolt";
    public const string Reload = "Reload";
    public const string Shoot = "Shoot";
}
