using System.Numerics;
using Game.Combat.Behaviours;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Game.Scenes.Shadows;

namespace Game.Scenes.Vehicles;

/// <summary>
/// Vehicles that drive or fly along a mission's paths: a car, a bus and a helicopter from a few
/// boxes, cylinders and spheres. Unlike the environment's parked cars their parts move, so they
/// are not static; each wheel hangs on a pivot of its own whose X axis is the axle, so a spin about
/// that axis turns it like a tyre, and the helicopter's rotor spins about its mast. One solid box
/// on the root stops bullets and lets a trigger zone hear the vehicle arrive.
/// </summary>
internal static class VehicleBuilder
{
    private static readonly Lazy<Mesh> cube = new(() => MeshGenerator.Box(1, 1, 1));
    private static readonly Lazy<Mesh> cylinder = new(() => MeshGenerator.Cylinder(0.5f, 1f, 12));
    private static readonly Lazy<Mesh> sphere = new(() => MeshGenerator.Sphere(0.5f, 8, 12));

    private static readonly Color glass = new(0.13f, 0.16f, 0.21f);
    private static readonly Color rubber = new(0.08f, 0.08f, 0.09f);

    /// <summary>A saloon car, 4.3 m long, facing +Z at <paramref name="yaw"/> 0.</summary>
    public static Vehicle Car(Transform parent, string name, Vector3 at, float yaw, Color paint)
    {
        var root = Root(parent, name, at, yaw, new Vector3(1.8f, 1.6f, 4.3f));
        var body = new Material(paint, name + " paint");
        Part(root, "Body", cube.Value, body, new Vector3(0, 0.7f, 0), new Vector3(1.8f, 0.7f, 4.3f));
        Part(root, "Cabin", cube.Value, new Material(glass), new Vector3(0, 1.3f, -0.2f), new Vector3(1.6f, 0.55f, 2.2f));
        Part(root, "Roof", cube.Value, body, new Vector3(0, 1.6f, -0.25f), new Vector3(1.5f, 0.08f, 1.9f));
        var wheels = Wheels(root, 0.85f, 0.36f, [1.4f, -1.4f]);
        ContactShadow.Under(root, new Vector2(1.25f, 2.6f));
        return new Vehicle(root, wheels);
    }

    /// <summary>Height of a bus's window sill above the road: below it the body stops bullets, above it the windows stand open.</summary>
    public const float BusSill = 1.85f;

    /// <summary>A city bus, 11 m long, with six wheels and open windows between pillars, so whoever stands inside shows (and can be hit) above the sill.</summary>
    public static Vehicle Bus(Transform parent, string name, Vector3 at, float yaw, Color paint)
    {
        var root = Root(parent, name, at, yaw, new Vector3(2.5f, BusSill, 11f));
        var body = new Material(paint, name + " paint");
        Part(root, "Body", cube.Value, body, new Vector3(0, 1.1f, 0), new Vector3(2.5f, BusSill - 0.35f, 11f));
        Part(root, "Floor", cube.Value, new Material(new Color(0.3f, 0.3f, 0.32f)), new Vector3(0, 0.55f, 0), new Vector3(2.3f, 0.1f, 10.8f));
        for (float z = -5.35f; z <= 5.4f; z += 1.78f)
            foreach (float side in new[] { -1f, 1f })
                Part(root, "Pillar", cube.Value, body, new Vector3(side * 1.2f, BusSill + 0.5f, z), new Vector3(0.1f, 1f, 0.16f));
        Part(root, "Windscreen", cube.Value, new Material(glass), new Vector3(0, BusSill + 0.5f, 5.45f), new Vector3(2.4f, 1f, 0.08f));
        Part(root, "Roof", cube.Value, new Material(new Color(0.92f, 0.92f, 0.9f)), new Vector3(0, BusSill + 1.15f, 0), new Vector3(2.5f, 0.3f, 11f));
        var wheels = Wheels(root, 1.15f, 0.5f, [3.6f, -2.6f, -3.8f]);
        ContactShadow.Under(root, new Vector2(1.7f, 6.2f));
        return new Vehicle(root, wheels);
    }

    /// <summary>Height of a helicopter's cabin floor: its pilot stands on it, seen through the open sides.</summary>
    public const float CabinFloor = 0.3f;

    /// <summary>A light helicopter: a cabin open at the sides under its roof, a tail boom with its fin, skids and a two-bladed rotor.</summary>
    public static Vehicle Helicopter(Transform parent, string name, Vector3 at, float yaw, Color paint)
    {
        var root = Root(parent, name, at, yaw, new Vector3(2.2f, 1.2f, 4f));
        var body = new Material(paint, name + " paint");
        Part(root, "Tub", cube.Value, body, new Vector3(0, CabinFloor + 0.45f, 0.2f), new Vector3(2.2f, 0.9f, 3.6f));
        Part(root, "Nose", sphere.Value, new Material(glass), new Vector3(0, CabinFloor + 0.9f, 2.1f), new Vector3(1.9f, 1.6f, 1.4f));
        Part(root, "Cabin roof", cube.Value, body, new Vector3(0, 2.45f, 0.2f), new Vector3(2.1f, 0.2f, 3.2f));
        foreach (var (x, z) in new[] { (-1f, 1.7f), (1f, 1.7f), (-1f, -1.3f), (1f, -1.3f) })
            Part(root, "Door post", cube.Value, body, new Vector3(x, 1.85f, z), new Vector3(0.1f, 1.1f, 0.12f));
        Part(root, "Tail boom", cube.Value, body, new Vector3(0, 1.55f, -3.4f), new Vector3(0.35f, 0.4f, 5f));
        Part(root, "Fin", cube.Value, body, new Vector3(0, 2.1f, -5.8f), new Vector3(0.12f, 1.2f, 0.7f));
        var metal = new Material(new Color(0.2f, 0.21f, 0.23f));
        foreach (float side in new[] { -1f, 1f })
            Part(root, "Skid", cube.Value, metal, new Vector3(side * 0.9f, 0.05f, 0.4f), new Vector3(0.1f, 0.1f, 3.4f));
        Part(root, "Mast", cylinder.Value, metal, new Vector3(0, 2.5f, 0.3f), new Vector3(0.2f, 0.4f, 0.2f));
        var rotor = new GameObject("Rotor", root.Transform);
        rotor.Transform.LocalPosition = new Vector3(0, 2.75f, 0.3f);
        Part(rotor, "Blades", cube.Value, metal, Vector3.Zero, new Vector3(9f, 0.06f, 0.35f));
        return new Vehicle(root, [], rotor);
    }

    /// <summary>Sets the vehicle's wheels (and rotor) spinning, <paramref name="degreesPerFrame"/> each frame; the spinners, for a script to stop.</summary>
    public static List<TyreRotation> Spin(Vehicle vehicle, float degreesPerFrame)
    {
        var spinners = vehicle.Wheels.Select(w => w.AddComponent<TyreRotation>(t => t.speed = degreesPerFrame)).ToList();
        if (vehicle.Rotor != null) spinners.Add(vehicle.Rotor.AddComponent<TyreRotation>(t => { t.rotationVector = Vector3.UnitY; t.speed = degreesPerFrame * 3; }));
        return spinners;
    }

    private static GameObject Root(Transform parent, string name, Vector3 at, float yaw, Vector3 size)
    {
        var root = new GameObject(name, parent);
        root.Transform.Position = at;
        root.Transform.Rotation = EulerMath.FromEuler(0, yaw, 0);
        root.AddComponent<BoxCollider>(c =>
        {
            c.Center = new Vector3(0, size.Y / 2, 0);
            c.Size = size;
        });
        return root;
    }

    /// <summary>A pair of wheels at each of <paramref name="axles"/> (metres along the length), <paramref name="track"/> from the middle.</summary>
    private static List<GameObject> Wheels(GameObject root, float track, float radius, float[] axles)
    {
        var tyre = new Material(rubber);
        var wheels = new List<GameObject>();
        foreach (float z in axles)
            foreach (float side in new[] { -1f, 1f })
            {
                var pivot = new GameObject("Wheel", root.Transform);
                pivot.Transform.LocalPosition = new Vector3(side * track, radius, z);
                var tread = Part(pivot, "Tyre", cylinder.Value, tyre, Vector3.Zero, new Vector3(radius * 2, 0.25f, radius * 2));
                tread.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
                Part(pivot, "Hub", cube.Value, new Material(new Color(0.7f, 0.7f, 0.72f)), new Vector3(side * 0.13f, 0, 0), new Vector3(0.02f, radius * 0.9f, radius * 0.25f));
                wheels.Add(pivot);
            }
        return wheels;
    }

    private static GameObject Part(GameObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = mesh;
            r.sharedMaterial = material;
        });
        return go;
    }
}
