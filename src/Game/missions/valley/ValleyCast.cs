using System.Numerics;
using Game.Scenes.Casts;
using Game.Scenes.Bodies;
using Game.Scenes.Vehicles;
using Platform.Core;
using Platform.Rendering;

namespace Game.Missions.Valley;

/// <summary>
/// Long shot 2's cast: the courier waits by his truck on the terrace; a second after any shot
/// he runs for its door, and reaching it he is gone.
/// </summary>
internal static class ValleyCast
{
    public const string CourierName = "Courier";
    public const float RunSpeed = 4.5f;

    public static void Build(Transform mission, GameObject? environment)
    {
        var kit = new CastKit(mission);
        kit.Registry();
        var terrace = ValleyRange.Origin + new Vector3(0, ValleyRange.TerraceHeight, ValleyRange.CampDistance);
        VehicleBuilder.Car(mission, "Courier's truck", terrace + new Vector3(12, 0, 4), 20, new Color(0.5f, 0.42f, 0.3f));
        var courier = kit.Person(CourierName, CharacterRole.Target, terrace, 200, Stance.Briefcase, variant: 3);
        var run = kit.Route(courier, RunSpeed, now: false, [terrace, terrace + new Vector3(6, 0, 1), terrace + new Vector3(10.5f, 0, 3)]);
        courier.Transform.Rotation = Platform.Core.EulerMath.FromEuler(0, 200, 0);
        CastKit.Startle(run, RunSpeed, waiting: true);
        var script = mission.GameObject.AddComponent<LongShotTwo>(s => s.courier = courier);
        run.OnPathEnd = _ => script.Escaped();
    }
}
