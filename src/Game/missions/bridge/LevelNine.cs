using Game.Combat.Kit;
using Game.Session.Causes;
using Game.Session.Scripts;
using Platform.Paths;

namespace Game.Missions.Bridge;

/// <summary>
/// Mission 9, the bridge: both targets down completes the mission. They stand still until the
/// first shot, then start walking along their paths (one that reaches the far end fails the
/// mission through its path's end hook, wired by the scene).
/// </summary>
public sealed class LevelNine : MissionScript
{
    public const float CompletionDelaySeconds = 2f;
    public const float EntryPointFailureDelaySeconds = 2f;

    public DamageComponent? enemy1;
    public DamageComponent? enemy2;
    public PathFollower? enemy1Spline;
    public PathFollower? enemy2Spline;
    public bool check;
    public bool check3;

    public override void Update()
    {
        if (AllDead(enemy1, enemy2) && !check)
        {
            check = true;
            Complete(CompletionDelaySeconds);
        }
        if (FireHeld() && !check3)
        {
            check3 = true;
            enemy2Spline?.StartMove();
            enemy1Spline?.StartMove();
        }
    }

    /// <summary>For scene events: fails the mission two seconds later.</summary>
    public void LevelFail() => Fail(EntryPointFailureDelaySeconds, MissionFailure.Unstated);

    /// <summary>A courier reached the far end: the mission fails two seconds later, naming him.</summary>
    public void ReachedFarEnd(DamageComponent? courier) =>
        Fail(EntryPointFailureDelaySeconds, MissionFailure.Escaped(courier?.Name ?? "A courier", "reached the far end"));
}
