using Game.Combat.Kit;
using Game.Session.Causes;
using Game.Session.Scripts;
using Platform.UI;

namespace Game.Missions.Square;

/// <summary>
/// Mission 13, the final stand on the city square: all four gang members down completes the
/// mission; any officer down, or any officer's health bar run out, fails it. One guard for every end.
/// </summary>
public sealed class LevelThirteen : MissionScript
{
    public const float CompletionDelaySeconds = 2f;
    public const float FailureDelaySeconds = 1f;

    public DamageComponent? enemy1;
    public DamageComponent? enemy2;
    public DamageComponent? enemy3;
    public DamageComponent? enemy4;
    public DamageComponent? police1;
    public DamageComponent? police2;
    public DamageComponent? police3;
    public DamageComponent? police4;
    public Slider? police1Slider;
    public Slider? police2Slider;
    public Slider? police3Slider;
    public Slider? police4Slider;
    public bool check;

    public override void Update()
    {
        if (check) return;
        if (AllDead(enemy1, enemy2, enemy3, enemy4))
        {
            check = true;
            Complete(CompletionDelaySeconds);
        }
        else if (OfficerDown([police1, police2, police3, police4], [police1Slider, police2Slider, police3Slider, police4Slider]) is { } lost)
        {
            check = true;
            Fail(FailureDelaySeconds, lost);
        }
    }
}
