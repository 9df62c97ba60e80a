using Game.Combat.Kit;
using Game.Session.Causes;
using Game.Session.Scripts;

namespace Game.Missions.Docks;

/// <summary>
/// Mission 7, the smugglers on the docks: the first shot sends all three running; all three
/// down completes the mission, a bystander down fails it (one guard for both ends).
/// </summary>
public sealed class LevelSeven : MissionScript
{
    public const float CompletionDelaySeconds = 2f;
    public const float FailureDelaySeconds = 1.2f;

    public DamageComponent? enemy1;
    public DamageComponent? enemy2;
    public DamageComponent? enemy3;
    public DamageComponent? civilian1;
    public DamageComponent? civilian2;
    /// <summary>Metres per second the smugglers run at once alarmed.</summary>
    public float runningSpeed;
    public bool check;
    public bool check2;

    public override void Update()
    {
        if (FireHeld() && !check)
        {
            check = true;
            ChangeSpeeds(runningSpeed, enemy1, enemy2, enemy3);
        }
        if (AllDead(enemy1, enemy2, enemy3) && !check2)
        {
            check2 = true;
            Complete(CompletionDelaySeconds);
        }
        if (!check2 && BystanderDown(civilian1, civilian2) is { } lost)
        {
            check2 = true;
            Fail(FailureDelaySeconds, lost);
        }
    }

    /// <summary>For scene events: fails the mission now.</summary>
    public void LevelFail() => FailNow(MissionFailure.Unstated);
}
