using Platform.Core;
using Platform.Paths;

namespace Game.Combat.Kit;

/// <summary>The character a struck body part belongs to, as the shot and the bullet need it.</summary>
public static class StruckCharacter
{
    /// <summary>The nearest damage component on the part's object or above it, if any.</summary>
    public static DamageComponent? Of(Component bodyPart) => bodyPart.GetComponentInParent<DamageComponent>();

    /// <summary>Stops the path follower of the struck character (on its damage component's object), if both exist.</summary>
    public static void StopPathFollower(Component bodyPart)
    {
        var character = Of(bodyPart);
        if (character == null) return;
        var follower = character.GetComponent<PathFollower>();
        if (follower != null) follower.Stop();
    }
}
