using Game.Combat.Kit;
using Game.Session.Causes;
using Game.Session.Scripts;

namespace Game.Missions.Market;

/// <summary>
/// Mission 4, the market street: the target must fall to a head shot. A bystander down fails
/// the mission; the target down completes it only if the killing shot was a head shot.
/// </summary>
public sealed class LevelFour : MissionScript
{
    public const float EndDelaySeconds = 2f;
    public const float EntryPointFailureDelaySeconds = 1f;

    public DamageComponent? civilianOne;
    public DamageComponent? civilianTwo;
    public DamageComponent? civilianThree;
    public DamageComponent? enemy;
    public bool check;

    public override void Update()
    {
        if (check) return;
        if (BystanderDown(civilianOne, civilianTwo, civilianThree) is { } lost)
        {
            check = true;
            Fail(EndDelaySeconds, lost);
            return;
        }
        if (!IsDead(enemy)) return;
        check = true;
        if (enemy!.isHeadShot) Complete(EndDelaySeconds);
        else Fail(EndDelaySeconds, MissionFailure.BodyShot(enemy.Name));
    }

    /// <summary>For scene events: fails the mission a second later.</summary>
    public void LevelFail() => Fail(EntryPointFailureDelaySeconds, MissionFailure.Unstated);
}
