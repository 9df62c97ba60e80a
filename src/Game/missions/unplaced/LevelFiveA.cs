using Game.Combat.Kit;
using Game.Session.Causes;
using Game.Session.Scripts;

namespace Game.Missions.Unplaced;

/// <summary>
/// A variant with one target and one bystander: the target down completes the mission, the
/// bystander down fails it. Separate guards: both can be asked, and the session keeps the first end.
/// </summary>
public sealed class LevelFiveA : MissionScript
{
    public const float EndDelaySeconds = 2f;

    public DamageComponent? enemy;
    public DamageComponent? civilian;
    public bool check;
    public bool check2;

    public override void Update()
    {
        if (IsDead(enemy) && !check)
        {
            check = true;
            Complete(EndDelaySeconds);
        }
        if (IsDead(civilian) && !check2)
        {
            check2 = true;
            Fail(EndDelaySeconds, MissionFailure.BystanderHit(civilian!.Name));
        }
    }
}
