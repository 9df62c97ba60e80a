using Game.Combat.Characters;
using Game.Combat.Kit;
using Game.Options;

namespace Game.Combat.BulletCam;

/// <summary>
/// Whether the player's bullet camera setting lets a shot at a body part that allows the camera be
/// followed: always, never, or only a shot at the last enemy left standing, the one that can end
/// the mission. The bullet and its damage are the same either way, so the mission's rules hold.
/// </summary>
public static class BulletCameraChoice
{
    public static bool Follows(HitReceiver bodyPart) => GameOptions.Current.BulletCamera switch
    {
        BulletCameraMode.Never => false,
        BulletCameraMode.LastShotOnly => IsLastEnemy(bodyPart.GetComponentInParent<DamageComponent>()),
        _ => true,
    };

    private static bool IsLastEnemy(DamageComponent? character)
    {
        var registry = EnemyManager.instance;
        if (character == null || registry == null || character.npcType != DamageComponent.NPCType.Enemy) return false;
        foreach (var enemy in registry.currentEnemies)
            if (enemy != null && enemy != character.GameObject) return false;
        return true;
    }
}
