using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace PhysicsBench;

/// <summary>
/// A city block laid out like a mission's scene: a hilly ground, buildings on a street grid,
/// props along the streets (cars, lamp posts, benches, bins, trees, a few trigger zones), and
/// characters made of body-part colliders standing among them; then rays as the game casts
/// them: shots from balconies at body parts, shots at the street, and shots at the sky.
/// </summary>
internal sealed class GameplayScene
{
    private readonly System.Random random = new(2026);
    private readonly List<Vector3> bodyPartCenters = new();
    private readonly List<Vector3> vantagePoints = new();

    public List<Collider> Colliders { get; } = new();

    public static GameplayScene Build(int buildings, int props, int characters)
    {
        var scene = new GameplayScene();
        scene.AddGround();
        for (int i = 0; i < buildings; i++) scene.AddBuilding(i);
        for (int i = 0; i < props; i++) scene.AddProp(i);
        for (int i = 0; i < characters; i++) scene.AddCharacter(i);
        for (int i = 0; i < 6; i++) scene.vantagePoints.Add(new Vector3(scene.Range(-300, 300), scene.Range(15, 45), scene.Range(-330, -310)));
        return scene;
    }

    public BenchRay[] MakeRays(int count)
    {
        var rays = new BenchRay[count];
        for (int i = 0; i < count; i++)
        {
            var origin = vantagePoints[i % vantagePoints.Count];
            double kind = random.NextDouble();
            Vector3 target = kind < 0.6
                ? bodyPartCenters[random.Next(bodyPartCenters.Count)] + new Vector3(Range(-0.3f, 0.3f), Range(-0.3f, 0.3f), Range(-0.3f, 0.3f))
                : kind < 0.9
                    ? new Vector3(Range(-300, 300), 0, Range(-300, 300))
                    : origin + new Vector3(Range(-1, 1), Range(0.05f, 1), 1) * 100;
            rays[i] = new BenchRay(origin, Vector3.Normalize(target - origin), kind < 0.9 ? 1000f : float.PositiveInfinity);
        }
        return rays;
    }

    private void AddGround()
    {
        var ground = new GameObject("Ground").AddComponent<TerrainCollider>(t => { t.SizeX = 1200; t.SizeZ = 1200; });
        ground.SetHeights(64, (x, z) => 0.8f * MathF.Sin(x * 0.01f) * MathF.Cos(z * 0.013f) - 1f);
        Colliders.Add(ground);
    }

    private void AddBuilding(int i)
    {
        int perRow = 13;
        var lot = new Vector3((i % perRow - perRow / 2) * 45f, 0, (i / perRow - 5) * 55f);
        var size = new Vector3(Range(12, 30), Range(8, 60), Range(12, 35));
        var go = new GameObject($"Building{i}");
        go.Transform.Position = lot + new Vector3(0, size.Y / 2 - 1, 0);
        go.Transform.EulerAngles = new Vector3(0, Range(-8, 8), 0);
        Colliders.Add(go.AddComponent<BoxCollider>(b => b.Size = size));
    }

    private void AddProp(int i)
    {
        var go = new GameObject($"Prop{i}");
        go.Transform.Position = StreetPoint();
        go.Transform.EulerAngles = new Vector3(0, Range(0, 360), 0);
        Collider c = (i % 9) switch
        {
            0 or 1 => go.AddComponent<BoxCollider>(b => { b.Size = new Vector3(1.9f, 1.5f, 4.5f); b.Center = new Vector3(0, 0.75f, 0); }), // car
            2 => go.AddComponent<CapsuleCollider>(c => { c.Radius = 0.12f; c.Height = 6; c.Center = new Vector3(0, 3, 0); }), // lamp post
            3 => go.AddComponent<BoxCollider>(b => { b.Size = new Vector3(1.8f, 0.9f, 0.6f); b.Center = new Vector3(0, 0.45f, 0); }), // bench
            4 => go.AddComponent<SphereCollider>(s => { s.Radius = 0.4f; s.Center = new Vector3(0, 0.4f, 0); }), // bin
            5 => go.AddComponent<CapsuleCollider>(c => { c.Radius = 0.25f; c.Height = 4; c.Center = new Vector3(0, 2, 0); }), // tree trunk
            6 => go.AddComponent<SphereCollider>(s => { s.Radius = 2.2f; s.Center = new Vector3(0, 5, 0); }), // tree crown
            7 => go.AddComponent<BoxCollider>(b => { b.Size = new Vector3(6, 3, 6); b.IsTrigger = true; }), // a mission's zone
            _ => go.AddComponent<BoxCollider>(b => { b.Size = new Vector3(1, 1, 1); b.Center = new Vector3(0, 0.5f, 0); }), // crate
        };
        Colliders.Add(c);
    }

    /// <summary>Head, torso, pelvis, two arms and two legs; the character's own capsule is on the ignore-ray layer.</summary>
    private void AddCharacter(int i)
    {
        var root = new GameObject($"Character{i}");
        root.Transform.Position = StreetPoint();
        root.Transform.EulerAngles = new Vector3(0, Range(0, 360), 0);
        Part(root, "Head", new Vector3(0, 1.68f, 0), p => p.AddComponent<SphereCollider>(s => s.Radius = 0.12f));
        Part(root, "Torso", new Vector3(0, 1.3f, 0), p => p.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.42f, 0.5f, 0.25f)));
        Part(root, "Pelvis", new Vector3(0, 0.95f, 0), p => p.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.36f, 0.2f, 0.22f)));
        foreach (float side in new[] { -1f, 1f })
        {
            Part(root, "Arm", new Vector3(0.27f * side, 1.25f, 0), p => p.AddComponent<CapsuleCollider>(c => { c.Radius = 0.06f; c.Height = 0.65f; }));
            Part(root, "Leg", new Vector3(0.1f * side, 0.45f, 0), p => p.AddComponent<CapsuleCollider>(c => { c.Radius = 0.08f; c.Height = 0.9f; }));
        }
        root.Layer = LayerMask.IgnoreRaycast;
        Colliders.Add(root.AddComponent<CharacterController>(c => { c.Center = new Vector3(0, 0.9f, 0); c.Radius = 0.35f; c.Height = 1.8f; }));
    }

    private void Part(GameObject root, string name, Vector3 localPosition, Func<GameObject, Collider> add)
    {
        var part = new GameObject(name, root.Transform);
        part.Transform.LocalPosition = localPosition;
        var c = add(part);
        Colliders.Add(c);
        bodyPartCenters.Add(c.Bounds.Center);
    }

    /// <summary>A point on the streets between the building lots.</summary>
    private Vector3 StreetPoint()
    {
        bool alongX = random.Next(2) == 0;
        float across = (random.Next(-6, 7) + 0.5f) * (alongX ? 55f : 45f) + Range(-5, 5);
        float along = Range(-290, 290);
        return alongX ? new Vector3(along, 0, across) : new Vector3(across, 0, along);
    }

    private float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);
}
