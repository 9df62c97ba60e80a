using Game.Combat.Kit;
using Game.Session.Causes;
using Game.Session.Scripts;
using Platform.UI;

namespace Game.Missions.Unplaced;

/// <summary>
/// A variant of the rooftop with a police ally: the target down completes the mission; the
/// officer down, or his health bar run out, fails it. One guard for every end.
/// </summary>
public sealed class LevelTwoA : MissionScript
{
    public const float CompletionDelaySeconds = 2f;
    public const float FailureDelaySeconds = 1f;

    public DamageComponent? enemy1;
    public DamageComponent? police1;
    public Slider? police1Slider;
    public bool check;

    public override void Update()
    {
        if (check) return;
        if (IsDead(enemy1))
        {
            check = true;
            Complete(CompletionDelaySeconds);
        }
        else if (OfficerDown([police1], [police1Slider]) is { } lost)
        {
            check = true;
            Fail(FailureDelaySeconds, lost);
        }
    }
}
