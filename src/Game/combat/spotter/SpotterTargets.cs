using System.Numerics;
using Game.Combat.Characters;
using Game.Combat.Kit;
using Platform.Core;

namespace Game.Combat.Spotter;

/// <summary>
/// The targets the mission names, as points to mark: the living enemies of the mission's
/// registry, at their heads; the endless modes keep no registry, so there every living enemy
/// counts, looked for again every <see cref="SearchSeconds"/> rather than every frame.
/// </summary>
public sealed class SpotterTargets
{
    /// <summary>Seconds of real time between two searches for enemies where no registry names them.</summary>
    public const float SearchSeconds = 0.5f;

    /// <summary>Metres above the feet a target without a head is marked at.</summary>
    public const float MarkHeight = 1.7f;

    private const int ForgetAfter = 64;

    private readonly Dictionary<GameObject, Transform?> heads = new(ReferenceEqualityComparer.Instance);
    private readonly List<GameObject> found = new();
    private readonly List<Vector3> points = new();
    private float nextSearch;

    /// <summary>This frame's points to mark, in the registry's order.</summary>
    public IReadOnlyList<Vector3> Points(float realTime)
    {
        points.Clear();
        var named = Named(realTime);
        for (int i = 0; i < named.Count; i++)
        {
            var target = named[i];
            if (target == null || !target.ActiveInHierarchy) continue;
            points.Add(HeadOf(target) is { } head ? head.Position : target.Transform.Position + Vector3.UnitY * MarkHeight);
        }
        return points;
    }

    private List<GameObject> Named(float realTime)
    {
        if (EnemyManager.instance is { } registry) return registry.currentEnemies;
        if (realTime >= nextSearch)
        {
            nextSearch = realTime + SearchSeconds;
            found.Clear();
            foreach (var d in Component.FindObjectsOfType<DamageComponent>())
                if (d.npcType == DamageComponent.NPCType.Enemy && !d.isDead) found.Add(d.GameObject);
        }
        return found;
    }

    /// <summary>The head's hit zone, found once per target.</summary>
    private Transform? HeadOf(GameObject target)
    {
        if (heads.TryGetValue(target, out var head) && (head == null || !head.GameObject.IsDestroyed)) return head;
        // The endless modes keep sending new enemies: forget the ones long gone now and then.
        if (heads.Count >= ForgetAfter) heads.Clear();
        head = null;
        foreach (var zone in target.GetComponentsInChildren<HitReceiver>())
            if (zone.Suffix == 0) { head = zone.Transform; break; }
        heads[target] = head;
        return head;
    }
}
