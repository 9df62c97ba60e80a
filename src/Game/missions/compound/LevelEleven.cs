using Game.Combat.Kit;
using Game.Session.Causes;
using Game.Session.Scripts;

namespace Game.Missions.Compound;

/// <summary>Mission 11, the desert compound: all three guards down completes the mission (the worker is the registry's to watch).</summary>
public sealed class LevelEleven : MissionScript
{
    public const float CompletionDelaySeconds = 2f;

    public DamageComponent? enemy1;
    public DamageComponent? enemy2;
    public DamageComponent? enemy3;
    public bool check;

    public override void Update()
    {
        if (check || !AllDead(enemy1, enemy2, enemy3)) return;
        check = true;
        Complete(CompletionDelaySeconds);
    }

    /// <summary>For scene events: fails the mission now.</summary>
    public void LevelFailed() => FailNow(MissionFailure.Unstated);
}
