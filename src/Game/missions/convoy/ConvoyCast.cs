using System.Numerics;
using Game.Scenes.Bodies;
using Game.Scenes.Casts;
using Game.Scenes.Vehicles;
using Platform.Core;
using Platform.Paths;
using Platform.Rendering;

namespace Game.Missions.Convoy;

/// <summary>
/// Long shot 4's cast: the dealer rides standing on the back of a pickup that drives along the
/// road, across the line of fire, to the checkpoint, setting off once the contract is accepted;
/// reaching it, he is through.
/// </summary>
internal static class ConvoyCast
{
    public const string DealerName = "Arms dealer";

    /// <summary>Metres per second (about 25 km/h): the road takes a little under a minute.</summary>
    public const float Speed = 7f;

    public const float TyreDegreesPerFrame = 14f;

    public static void Build(Transform mission, GameObject? environment)
    {
        var kit = new CastKit(mission);
        kit.Registry();
        var road = ConvoyRange.Origin + new Vector3(0, 0.03f, ConvoyRange.RoadDistance);
        var truck = VehicleBuilder.Car(mission, "Pickup", road + new Vector3(ConvoyRange.RoadFrom, 0, 0), 90, new Color(0.72f, 0.7f, 0.64f));
        // On the load bed behind the cab, facing back down the road he came along.
        var dealer = CharacterBuilder.Build(new CharacterBlueprint(DealerName, CharacterRole.Target, Stance.Standing, 3), truck.Root.Transform,
            new Vector3(0, 1.05f, 1.5f), 180).GetComponent<Combat.Kit.DamageComponent>()!;
        var route = new GameObject("Pickup route", mission).AddComponent<WaypointPath>();
        route.SetPoints([road + new Vector3(ConvoyRange.RoadFrom, 0, 0), road + new Vector3(ConvoyRange.Checkpoint, 0, 0)]);
        var drive = truck.Root.AddComponent<PathFollower>(f =>
        {
            f.Path = route;
            f.Speed = Speed;
            f.MoveOnStart = false;
        });
        VehicleBuilder.Spin(truck, TyreDegreesPerFrame);
        var script = mission.GameObject.AddComponent<LongShotFour>(s =>
        {
            s.dealer = dealer;
            s.drive = drive;
        });
        drive.OnPathEnd = _ => script.ThroughTheCheckpoint();
    }
}
