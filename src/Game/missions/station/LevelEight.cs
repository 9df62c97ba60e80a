using Game.Combat.Kit;
using Game.Session.Causes;
using Game.Session.Scripts;
using Platform.UI;

namespace Game.Missions.Station;

/// <summary>
/// Mission 8, the shoot-out at the gas station: both gunmen down completes the mission; an
/// officer down, or an officer's health bar run out, fails it. One guard for every end.
/// </summary>
public sealed class LevelEight : MissionScript
{
    public const float CompletionDelaySeconds = 2f;
    public const float FailureDelaySeconds = 1f;

    public DamageComponent? enemy1;
    public DamageComponent? enemy2;
    public DamageComponent? police1;
    public DamageComponent? police2;
    public Slider? police1Slider;
    public Slider? police2Slider;
    public bool check;

    public override void Update()
    {
        if (check) return;
        if (AllDead(enemy1, enemy2))
        {
            check = true;
            Complete(CompletionDelaySeconds);
        }
        else if (OfficerDown([police1, police2], [police1Slider, police2Slider]) is { } lost)
        {
            check = true;
            Fail(FailureDelaySeconds, lost);
        }
    }
}
