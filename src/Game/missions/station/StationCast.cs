using System.Numerics;
using Game.Combat.Kit;
using Game.Scenes.Casts;
using Game.Scenes.Bodies;
using Game.Scenes.Environments;
using Platform.Core;
using Platform.UI;

namespace Game.Missions.Station;

/// <summary>
/// Mission 8, the gas station: two gunmen in black hold the shop front and trade shots with two
/// officers in navy who crouch behind their patrol car on the forecourt's near side. Every shot
/// the officers fire costs them health (their bars on the play screen); the player must drop both
/// gunmen before either bar runs out, and never hit an officer.
/// </summary>
internal static class StationCast
{
    public const string GunmanName = "Gunman", OfficerName = "Officer";

    /// <summary>The forecourt's concrete is 0.03 m up.</summary>
    private const float Forecourt = 0.03f;


    public static void Build(Transform mission, GameObject? environment)
    {
        var kit = new CastKit(mission);
        kit.Registry();
        CastKit.PatrolCar(new EnvironmentKit(mission), new Vector3(-17.5f, Forecourt, 8), 70);
        var one = kit.Person($"{GunmanName} 1", CharacterRole.Target, new Vector3(7, Forecourt, 38.5f), 235, Stance.Pistol, variant: 1);
        var two = kit.Person($"{GunmanName} 2", CharacterRole.Target, new Vector3(14.5f, Forecourt, 36), 240, Stance.Pistol, variant: 3);
        var officerOne = kit.Person($"{OfficerName} 1", CharacterRole.Police, new Vector3(-20.5f, Forecourt, 11), 50, Stance.Pistol, variant: 0);
        var officerTwo = kit.Person($"{OfficerName} 2", CharacterRole.Police, new Vector3(-15.5f, Forecourt, 11.2f), 40, Stance.Pistol, variant: 2);
        var bars = OfficerBars.Build(mission, 2);
        kit.Shooter(one);
        kit.Shooter(two);
        // They hold out as long as the clock says, so the clock and their bars agree.
        float hold = OfficerBars.HoldSeconds(StationMission.Row.Setup.TimeLimitSeconds);
        kit.Shooter(officerOne, bars[0], holdSeconds: hold);
        kit.Shooter(officerTwo, bars[1], holdSeconds: hold);
        mission.GameObject.AddComponent<LevelEight>(s =>
        {
            s.enemy1 = one;
            s.enemy2 = two;
            s.police1 = officerOne;
            s.police2 = officerTwo;
            s.police1Slider = bars[0];
            s.police2Slider = bars[1];
        });
    }
}
