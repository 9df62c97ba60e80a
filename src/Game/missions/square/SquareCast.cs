using System.Numerics;
using Game.Combat.Kit;
using Game.Scenes.Casts;
using Game.Scenes.Bodies;
using Game.Scenes.Environments;
using Platform.Core;

namespace Game.Missions.Square;

/// <summary>
/// Mission 13, the final stand on the city square: four gunmen in black hold the north side of the
/// square around the monument and trade shots with four officers in navy behind their two patrol
/// cars at the south edge. Every shot an officer fires costs him health (the bars on the play
/// screen); the gang must fall before any officer does. Four passers-by caught on the square's sides
/// run for the side streets at the first shot; none may be hit.
/// </summary>
internal static class SquareCast
{
    public const string GunmanName = "Gunman", OfficerName = "Officer";

    /// <summary>The square's paving is 0.1 m up.</summary>
    private const float Paving = 0.1f;

    public static void Build(Transform mission, GameObject? environment)
    {
        var kit = new CastKit(mission);
        kit.Registry();
        var scenery = new EnvironmentKit(mission);
        CastKit.PatrolCar(scenery, new Vector3(-14, Paving, 4), 75);
        CastKit.PatrolCar(scenery, new Vector3(14, Paving, 4), 105);
        var gunmen = new[]
        {
            kit.Person($"{GunmanName} 1", CharacterRole.Target, new Vector3(-16, Paving, 52), 200, Stance.Pistol, variant: 0),
            kit.Person($"{GunmanName} 2", CharacterRole.Target, new Vector3(-7, Paving, 62), 185, Stance.Pistol, variant: 1),
            kit.Person($"{GunmanName} 3", CharacterRole.Target, new Vector3(9, Paving, 60), 170, Stance.Pistol, variant: 2),
            kit.Person($"{GunmanName} 4", CharacterRole.Target, new Vector3(18, Paving, 50), 160, Stance.Pistol, variant: 3),
        };
        var officers = new[]
        {
            kit.Person($"{OfficerName} 1", CharacterRole.Police, new Vector3(-18, Paving, 7), 10, Stance.Pistol, variant: 0),
            kit.Person($"{OfficerName} 2", CharacterRole.Police, new Vector3(-10.5f, Paving, 7.4f), 0, Stance.Pistol, variant: 1),
            kit.Person($"{OfficerName} 3", CharacterRole.Police, new Vector3(10.5f, Paving, 7.4f), 0, Stance.Pistol, variant: 2),
            kit.Person($"{OfficerName} 4", CharacterRole.Police, new Vector3(18, Paving, 7), 350, Stance.Pistol, variant: 3),
        };
        var bars = OfficerBars.Build(mission, officers.Length);
        foreach (var gunman in gunmen) kit.Shooter(gunman);
        // They hold out as long as the clock says, so the clock and their bars agree.
        float hold = OfficerBars.HoldSeconds(SquareMission.Row.Setup.TimeLimitSeconds);
        for (int i = 0; i < officers.Length; i++) kit.Shooter(officers[i], bars[i], holdSeconds: hold);
        kit.Scatterer("Passer-by", new Vector3(-48, Paving, 30), 90, 0, [new(-62, Paving, 30), new(-100, Paving, 32)]);
        kit.Scatterer("Passer-by", new Vector3(-50, Paving, 64), 120, 5, [new(-64, Paving, 70), new(-100, Paving, 74)]);
        kit.Scatterer("Passer-by", new Vector3(47, Paving, 28), 270, 4, [new(62, Paving, 26), new(100, Paving, 24)]);
        kit.Scatterer("Passer-by", new Vector3(52, Paving, 66), 220, 6, [new(64, Paving, 72), new(100, Paving, 78)]);
        mission.GameObject.AddComponent<LevelThirteen>(s =>
        {
            s.enemy1 = gunmen[0];
            s.enemy2 = gunmen[1];
            s.enemy3 = gunmen[2];
            s.enemy4 = gunmen[3];
            s.police1 = officers[0];
            s.police2 = officers[1];
            s.police3 = officers[2];
            s.police4 = officers[3];
            s.police1Slider = bars[0];
            s.police2Slider = bars[1];
            s.police3Slider = bars[2];
            s.police4Slider = bars[3];
        });
    }
}
