using Game.Combat.Kit;
using Game.Session.Scripts;

namespace Game.Missions.Rooftop;

/// <summary>Mission 2, the dealer on the roof: his death completes the mission.</summary>
public sealed class LevelTwo : MissionScript
{
    public const float CompletionDelaySeconds = 2.5f;

    public DamageComponent? enemy;
    public bool enemyCheck;

    public override void Update()
    {
        if (!IsDead(enemy) || enemyCheck) return;
        enemyCheck = true;
        Complete(CompletionDelaySeconds);
    }
}
