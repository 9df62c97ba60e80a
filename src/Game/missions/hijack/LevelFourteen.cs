using Game.Combat.Kit;
using Game.Session.Causes;
using Game.Session.Scripts;
using Platform.Paths;

namespace Game.Missions.Hijack;

/// <summary>
/// Story two, the hijack: the pilot and both hijackers down completes the mission. The
/// helicopter stops when its pilot (<see cref="enemy1"/>) falls, the bus when both hijackers do.
/// </summary>
public sealed class LevelFourteen : MissionScript
{
    public const float CompletionDelaySeconds = 2f;

    public DamageComponent? enemy1;
    public DamageComponent? enemy3;
    public DamageComponent? enemy4;
    public PathFollower? bus;
    public PathFollower? helicopter;
    public bool check;
    public bool busCheck;
    public bool heliCheck;

    public override void Update()
    {
        if (AllDead(enemy1, enemy3, enemy4) && !check)
        {
            check = true;
            Complete(CompletionDelaySeconds);
        }
        if (IsDead(enemy1) && !heliCheck)
        {
            heliCheck = true;
            helicopter?.Stop();
        }
        if (AllDead(enemy3, enemy4) && !busCheck)
        {
            busCheck = true;
            bus?.Stop();
        }
    }

    /// <summary>For scene events: fails the mission now.</summary>
    public void LevelFailed() => FailNow(MissionFailure.Unstated);

    /// <summary>The bus or the helicopter reached the end of its route: the hijackers got away.</summary>
    public void GotAway(string what) => FailNow(MissionFailure.Escaped(what, "reached the end of its route; the hijackers got away"));
}
