using Game.Combat.Kit;
using Game.Session.Causes;
using Game.Session.Scripts;

namespace Game.Tests.Missions.Trial;

/// <summary>The trial's rule: the target's death completes it, the witness's fails it.</summary>
public sealed class TrialRule : MissionScript
{
    public const float EndDelaySeconds = 1f;

    public DamageComponent? target;
    public DamageComponent? witness;
    private bool ended;

    public override void Update()
    {
        if (ended) return;
        if (IsDead(witness))
        {
            ended = true;
            Fail(EndDelaySeconds, MissionFailure.BystanderHit(witness!.Name));
        }
        else if (IsDead(target))
        {
            ended = true;
            Complete(EndDelaySeconds);
        }
    }
}
