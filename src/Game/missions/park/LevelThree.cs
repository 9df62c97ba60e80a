using Game.Combat.Kit;
using Game.Session.Causes;
using Game.Session.Scripts;

namespace Game.Missions.Park;

/// <summary>
/// Mission 3, the meeting on the park bench: both leaders down completes the mission, a
/// bystander down fails it. One guard serves both, so whichever comes first decides.
/// </summary>
public sealed class LevelThree : MissionScript
{
    public const float CompletionDelaySeconds = 2f;
    public const float FailureDelaySeconds = 2f;

    public DamageComponent? enemyOne;
    public DamageComponent? enemyTwo;
    public DamageComponent? civialianOne;
    public DamageComponent? civialianTwo;
    public bool check;

    public override void Update()
    {
        if (check) return;
        if (AllDead(enemyOne, enemyTwo))
        {
            check = true;
            Complete(CompletionDelaySeconds);
        }
        else if (BystanderDown(civialianOne, civialianTwo) is { } lost)
        {
            check = true;
            Fail(FailureDelaySeconds, lost);
        }
    }
}
