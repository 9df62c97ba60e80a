using System.Numerics;
using Game.Combat.Characters;
using Game.Combat.Kit;
using Game.Scenes.Casts;
using Game.Scenes.Bodies;
using Game.Scenes.Vehicles;
using Platform.Core;
using Platform.Paths;
using Platform.Rendering;

namespace Game.Missions.Villa;

/// <summary>
/// Mission 6, the villa road: the banker's black car comes along the road from the west and pulls
/// up at the villa's gate, where the arrival zone waits. A second later the banker in black steps
/// out on the far side and walks through the gate, up the drive to the porch; he is out of sight
/// (and the mission lost) once he reaches the door. The first shot makes him run for it and the
/// car race off.
/// </summary>
internal static class VillaCast
{
    public const string BankerName = "Banker";

    /// <summary>Metres per second: the car's approach, and the banker's walk (about 26 s from the car to the door).</summary>
    public const float DrivingSpeed = 9f, WalkingSpeed = 1.1f;

    /// <summary>The wheels' spin while the car drives.</summary>
    public const float TyreDegreesPerFrame = 12f;

    /// <summary>The road's eastbound lane (the road is 0.02 m up, the drive 0.04 m).</summary>
    public const float Lane = -2.2f, Road = 0.02f, Drive = 0.04f;

    /// <summary>Where the car stops, in front of the gate.</summary>
    public static readonly Vector3 Gate = new(0, Road, Lane);


    public static void Build(Transform mission, GameObject? environment)
    {
        var kit = new CastKit(mission);
        kit.Registry();
        var car = VehicleBuilder.Car(mission, "Banker's car", Gate - new Vector3(170, 0, 0), 90, new Color(0.07f, 0.07f, 0.08f));
        var carPath = new GameObject("Car route", mission).AddComponent<WaypointPath>();
        carPath.SetPoints([Gate - new Vector3(170, 0, 0), Gate]);
        var drive = WaitForPlay.Hold(car.Root.AddComponent<PathFollower>(f =>
        {
            f.Path = carPath;
            f.Speed = DrivingSpeed;
            f.MoveOnStart = true;
        }));
        // Ahead of the stopping point, so the car is all but still when it enters.
        kit.Zone(Gate + new Vector3(2.6f, 0, 0), new Vector3(1, 3, 4));

        var banker = kit.Person(BankerName, CharacterRole.Target, Vector3.Zero, 0, Stance.Briefcase, variant: 1);
        var walk = kit.Route(banker, WalkingSpeed, now: true,
            [new(0.4f, Road, -0.6f), new(0, Drive, 5), new(0, Drive, 24), new(0, Drive, 28.4f)]);
        banker.GameObject.SetActive(false);
        var script = mission.GameObject.AddComponent<LevelSix>(s =>
        {
            s.enemy = banker;
            s.enemyCar = drive;
            s.tyres = VehicleBuilder.Spin(car, TyreDegreesPerFrame);
        });
        walk.OnPathEnd = _ => script.LevelFail();
        // On the mission object: the banker's own is hidden while the car brings him.
        var escape = ThreatPanels.Route(mission.GameObject, "Banker to the door", walk, [banker]);
        escape.leadIn = drive;
        escape.leadInLabel = "Banker's car to the gate";
        ThreatPanels.EscapeMeter(mission);
    }
}
