using Game.Combat.Behaviours;
using Game.Combat.Characters;
using Game.Combat.Kit;
using Platform.Core;

namespace Game.Autoplay;

/// <summary>Fills <paramref name="into"/> (already cleared) with who the bot may shoot at now.</summary>
public delegate void TargetFinder(List<DamageComponent> into);

/// <summary>Who the bot shoots at: by default the mission's living registered enemies; a test may name anyone. Read every frame, so they fill a list the bot keeps.</summary>
public static class AutoplayTargets
{
    private static readonly List<SurvivalEnemy> Endless = new();

    /// <summary>The living registered enemies, or in an endless mode (which keeps no registry) the prisoners or zombies sent in.</summary>
    public static void MissionEnemies(List<DamageComponent> into)
    {
        var registry = EnemyManager.instance;
        if (registry == null)
        {
            EndlessEnemies(into);
            return;
        }
        foreach (var enemy in registry.currentEnemies)
            if (enemy != null && enemy.GetComponent<DamageComponent>() is { } d && IsStanding(d)) into.Add(d);
    }

    private static void EndlessEnemies(List<DamageComponent> into)
    {
        Endless.Clear();
        Component.FindObjectsOfType(Endless);
        foreach (var enemy in Endless)
            if (enemy.damage is { } d && IsStanding(d)) into.Add(d);
    }

    /// <summary>The living characters with this name (a hostage, say).</summary>
    public static TargetFinder Named(string name) => into =>
    {
        foreach (var d in Component.FindObjectsOfType<DamageComponent>())
            if (d.Name == name && IsStanding(d)) into.Add(d);
    };

    private static bool IsStanding(DamageComponent d) => d.hp > 0 && !d.isDead && d.GameObject.ActiveInHierarchy;
}
