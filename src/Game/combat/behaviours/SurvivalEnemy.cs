using Game.Combat.Kit;
using Game.Session.Endless;
using Platform.Core;

namespace Game.Combat.Behaviours;

/// <summary>
/// On each endless-mode enemy: when its damage component has died, the endless mode hears of it
/// <see cref="ReportDelaySeconds"/> later, once the dead body has replaced the enemy and its path
/// follower is gone. A ragdoll death hides the enemy in the frame it dies, so the death is also
/// noticed as the enemy is switched off; it is reported once.
/// </summary>
public sealed class SurvivalEnemy : Component, IUpdatable
{
    public const int ReportDelaySeconds = 2;

    public DamageComponent? damage;
    private bool reported;

    protected override void Awake() => damage ??= GetComponent<DamageComponent>();

    public void Update() => ReportIfDead();

    protected override void OnDisable() => ReportIfDead();

    private void ReportIfDead()
    {
        if (reported || damage == null || !damage.deathHandled) return;
        reported = true;
        if (SurvivalMode.instance != null) SurvivalMode.instance.EnemyDefeatedWithDelay(ReportDelaySeconds);
    }
}
