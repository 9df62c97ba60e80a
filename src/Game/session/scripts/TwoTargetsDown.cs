using Game.Combat.Kit;
using Game.Session.Causes;

namespace Game.Session.Scripts;

/// <summary>
/// The plainest rule: both targets down completes the mission two seconds later, and a failure
/// entry point is left for scene events. Missions that need no more share it.
/// </summary>
public abstract class TwoTargetsDown : MissionScript
{
    public const float CompletionDelaySeconds = 2f;

    public DamageComponent? enemy1;
    public DamageComponent? enemy2;
    public bool check;

    public override void Update()
    {
        if (check || !AllDead(enemy1, enemy2)) return;
        check = true;
        Complete(CompletionDelaySeconds);
    }

    /// <summary>For scene events: fails the mission now.</summary>
    public void LevelFailed() => FailNow(MissionFailure.Unstated);
}
