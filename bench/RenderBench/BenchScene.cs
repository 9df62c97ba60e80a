using System.Numerics;
using Desktop.Scenes;
using Platform.Core;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Timing;

namespace RenderBench;

/// <summary>
/// The measured scene: a ground, 400 static props (blocks, posts and crates of several colours
/// spread over 320 m) and 50 people of twelve parts each who walk in circles, seen from a camera
/// that turns slowly above them.
/// </summary>
internal sealed class BenchScene : Component, IUpdatable
{
    public const int StaticProps = 400, People = 50;
    private readonly List<(Transform Person, Vector3 Centre, float Radius, float Phase)> walkers = new();
    private Transform? cameraNode;

    public static SceneDefinition Definition() => new("Bench", () => new GameObject("Bench").AddComponent<BenchScene>());

    protected override void Awake()
    {
        var rng = new System.Random(42);
        SceneKit.Sun(16, 35);
        cameraNode = SceneKit.MainCamera(new Vector3(0, 18, -60), new Vector3(0, 0, 40)).Transform;
        var ground = ProceduralTextures.Noise(128, Color.FromBytes(96, 110, 70), Color.FromBytes(140, 150, 100), 8, 2);
        SceneKit.Prop("Ground", MeshGenerator.Plane(2000, 2000), new Material("ground") { MainTexture = ground, MainTextureScale = new Vector2(150, 150) }, Vector3.Zero);
        Material[] paints =
        [
            new(Color.FromBytes(220, 205, 175)), new(Color.FromBytes(190, 180, 170)),
            new(Color.FromBytes(170, 90, 60)), new(Color.FromBytes(90, 110, 130)),
        ];
        Mesh[] shapes = [Primitives.Box, Primitives.Cylinder, Primitives.Box, Primitives.Sphere];
        for (int i = 0; i < StaticProps; i++)
        {
            var at = new Vector3((float)rng.NextDouble() * 320 - 160, 0, (float)rng.NextDouble() * 320 - 80);
            var size = new Vector3(2 + (float)rng.NextDouble() * 8, 1 + (float)rng.NextDouble() * 12, 2 + (float)rng.NextDouble() * 8);
            var prop = SceneKit.Prop("Prop", shapes[i % shapes.Length], paints[rng.Next(paints.Length)], at + new Vector3(0, size.Y / 2, 0), new Vector3(0, rng.Next(360), 0));
            prop.Transform.LocalScale = size;
        }
        var looks = Enumerable.Range(0, 4).Select(i => new PersonFigure.Look(
            new Material(Color.FromBytes(220, (byte)(160 - i * 20), 120)), new Material(Color.FromBytes(40, 30, 20)),
            new Material(Color.FromBytes((byte)(60 + i * 45), 120, (byte)(200 - i * 40))), new Material(Color.FromBytes(50, 55, 70)))).ToArray();
        for (int i = 0; i < People; i++)
        {
            var centre = new Vector3((i % 10) * 8 - 36, 0, (i / 10) * 10 + 5);
            var person = PersonFigure.Create("Person", looks[i % looks.Length], centre, 0).Transform;
            walkers.Add((person, centre, 1.5f + (i % 3), i * 0.7f));
        }
    }

    public void Update()
    {
        float t = Time.RealTime;
        foreach (var (person, centre, radius, phase) in walkers)
        {
            float a = t * 0.6f + phase;
            person.Position = centre + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * radius;
            person.EulerAngles = new Vector3(0, -a * 180 / MathF.PI, 0);
        }
        if (cameraNode is not null) cameraNode.EulerAngles = new Vector3(14, MathF.Sin(t * 0.2f) * 25, 0);
    }
}
