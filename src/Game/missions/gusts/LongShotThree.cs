using Game.Combat.Kit;
using Game.Session.Scripts;

namespace Game.Missions.Gusts;

/// <summary>
/// Long shot 3, the gusting terrace: the fixer's death completes the contract and a bodyguard's
/// fails it, both through the mission's registry; this script adds nothing to that rule, the
/// wind makes the contract (the countdown ends it for a shooter who never fires).
/// </summary>
public sealed class LongShotThree : MissionScript
{
    public DamageComponent? fixer;

    public override void Update() { }
}
