using Game.Combat.Kit;
using Game.Session.Causes;
using Game.Session.Scripts;

namespace Game.Missions.Embassy;

/// <summary>
/// Mission 10, the embassy garden: three head shots and nothing else. Each target that falls
/// to a head shot counts; one that falls to any other shot fails the mission; three counted
/// complete it.
/// </summary>
public sealed class LevelTen : MissionScript
{
    public const float CompletionDelaySeconds = 2f;
    public const float FailureDelaySeconds = 2f;
    public const float EntryPointFailureDelaySeconds = 1f;
    /// <summary>Head-shot kills that complete the mission.</summary>
    public const int RequiredHeadShots = 3;

    public DamageComponent? enemy1;
    public DamageComponent? enemy2;
    public DamageComponent? enemy3;
    public bool check1;
    public bool check2;
    public bool check3;
    public bool completeCheck;
    /// <summary>Kept for scene values; no rule reads it.</summary>
    public bool speedCheck;
    /// <summary>Head-shot kills so far.</summary>
    public int counter;

    public override void Update()
    {
        Count(enemy1, ref check1);
        Count(enemy2, ref check2);
        Count(enemy3, ref check3);
        if (counter >= RequiredHeadShots && !completeCheck)
        {
            completeCheck = true;
            Complete(CompletionDelaySeconds);
        }
    }

    /// <summary>For scene events: fails the mission a second later.</summary>
    public void LevelFail() => Fail(EntryPointFailureDelaySeconds, MissionFailure.Unstated);

    private void Count(DamageComponent? target, ref bool guard)
    {
        if (guard || !IsDead(target)) return;
        guard = true;
        if (target!.isHeadShot) counter++;
        else Fail(FailureDelaySeconds, MissionFailure.BodyShot(target.Name));
    }
}
