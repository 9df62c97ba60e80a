using Game.Combat.Characters;
using Game.Combat.Kit;
using Platform.Core;

namespace Game.Autoplay;

/// <summary>Who the bot shoots at: by default the mission's living registered enemies; a test may name anyone.</summary>
public static class AutoplayTargets
{
    public static IEnumerable<DamageComponent> MissionEnemies()
    {
        var registry = EnemyManager.instance;
        if (registry == null) return [];
        return registry.currentEnemies
            .Where(o => o != null)
            .Select(o => o.GetComponent<DamageComponent>())
            .OfType<DamageComponent>()
            .Where(IsStanding);
    }

    /// <summary>The living characters with this name (a hostage, say).</summary>
    public static Func<IEnumerable<DamageComponent>> Named(string name) => () =>
        Component.FindObjectsOfType<DamageComponent>().Where(d => d.Name == name && IsStanding(d));

    private static bool IsStanding(DamageComponent d) => d.hp > 0 && !d.isDead && d.GameObject.ActiveInHierarchy;
}
