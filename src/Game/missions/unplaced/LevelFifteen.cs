using Game.Combat.Kit;
using Game.Session.Causes;
using Game.Session.Scripts;

namespace Game.Missions.Unplaced;

/// <summary>
/// A variant with five targets on paths: all five down completes the mission. On every frame
/// the fire button is held, all five break into a run (no guard: each shot sets the speed again).
/// </summary>
public sealed class LevelFifteen : MissionScript
{
    public const float CompletionDelaySeconds = 2f;
    public const float EntryPointFailureDelaySeconds = 1f;
    /// <summary>Metres per second of the alarmed targets.</summary>
    public const float AlarmedSpeed = 3f;

    public DamageComponent? enemy;
    public DamageComponent? enemy1;
    public DamageComponent? enemy2;
    public DamageComponent? enemy3;
    public DamageComponent? enemy4;
    public bool check;

    public override void Update()
    {
        if (AllDead(enemy, enemy1, enemy2, enemy3, enemy4) && !check)
        {
            check = true;
            Complete(CompletionDelaySeconds);
        }
        if (FireHeld()) ChangeSpeeds(AlarmedSpeed, enemy, enemy1, enemy2, enemy3, enemy4);
    }

    /// <summary>For scene events: fails the mission a second later.</summary>
    public void LevelFail() => Fail(EntryPointFailureDelaySeconds, MissionFailure.Unstated);
}
