using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Combat.Debrief;

/// <summary>
/// A shot drawn in the world for the debrief: its path as a chain of thin amber rods through the
/// points it flew, drawn as far as the replay's tracer has reached, a white bead at the rifle, a
/// red one where it struck and a bright tracer the replay moves along the path. (The drop, a few centimetres at these ranges, is told in figures:
/// a rod along the line of departure would only overlap the path.) Everything is built under one
/// root, made again per shot.
/// </summary>
public sealed class ShotPathModel
{
    /// <summary>Metres: thick enough to read from the debrief camera's farthest distance.</summary>
    public const float RodThickness = 0.07f;

    private static readonly Mesh Rod = MeshGenerator.Box(1, 1, 1);
    private static readonly Mesh Bead = MeshGenerator.Sphere(0.5f, 8, 12);

    private readonly Material path = Glowing(Color.FromBytes(255, 190, 70), "Shot path");
    private readonly Material muzzle = Glowing(Color.White, "Rifle bead");
    private readonly Material impact = Glowing(Color.FromBytes(235, 40, 30), "Impact bead");
    private readonly Material tracer = Glowing(Color.FromBytes(255, 246, 200), "Tracer");
    private readonly List<Transform> rods = new();
    private ShotRecord? shot;

    /// <summary>The root of what was built for the shot, or null before the first.</summary>
    public GameObject? Root { get; private set; }

    /// <summary>The tracer the replay moves.</summary>
    public Transform? Tracer { get; private set; }

    /// <summary>Builds <paramref name="shot"/> under a new root (the last shot's goes).</summary>
    public void Build(ShotRecord shot)
    {
        Clear();
        this.shot = shot;
        Root = new GameObject("ShotPath");
        for (int i = 1; i < shot.Path.Count; i++) rods.Add(AddRod(path));
        AddBead(shot.Origin, 0.18f, muzzle);
        AddBead(shot.End, 0.22f, impact);
        Tracer = AddBead(shot.Origin, 0.25f, tracer);
        ShowUpTo(shot.FlightSeconds);
    }

    /// <summary>The path as far as the bullet had flown <paramref name="seconds"/> after the shot, the tracer at its head.</summary>
    public void ShowUpTo(float seconds)
    {
        if (shot == null) return;
        var points = shot.Path;
        var times = shot.Times;
        for (int i = 0; i < rods.Count; i++)
        {
            var rod = rods[i];
            bool begun = seconds > times[i];
            if (rod.GameObject.ActiveSelf != begun) rod.GameObject.SetActive(begun);
            if (begun) Place(rod, points[i], seconds >= times[i + 1] ? points[i + 1] : shot.At(seconds), RodThickness);
        }
        if (Tracer != null) Tracer.Position = shot.At(seconds);
    }

    public void Clear()
    {
        if (Root != null) Component.Destroy(Root);
        Root = null;
        Tracer = null;
        shot = null;
        rods.Clear();
    }

    private Transform AddRod(Material material)
    {
        var rod = new GameObject("Rod", Root!.Transform);
        rod.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = Rod;
            r.sharedMaterial = material;
        });
        return rod.Transform;
    }

    /// <summary>Stretches a unit rod from <paramref name="from"/> to <paramref name="to"/>; too short to see, it is made nothing.</summary>
    private static void Place(Transform rod, Vector3 from, Vector3 to, float thickness)
    {
        var offset = to - from;
        float length = offset.Length();
        if (!(length > 1e-4f))
        {
            rod.LocalScale = Vector3.Zero;
            return;
        }
        rod.Position = (from + to) / 2;
        rod.Rotation = EulerMath.LookRotation(offset / length, MathF.Abs(offset.Y) > 0.99f * length ? Vector3.UnitX : Vector3.UnitY);
        rod.LocalScale = new Vector3(thickness, thickness, length);
    }

    private Transform AddBead(Vector3 at, float diameter, Material material)
    {
        var bead = new GameObject("Bead", Root!.Transform);
        bead.Transform.Position = at;
        bead.Transform.LocalScale = Vector3.One * diameter;
        bead.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = Bead;
            r.sharedMaterial = material;
        });
        return bead.Transform;
    }

    private static Material Glowing(Color colour, string name) => new(colour, name) { Unlit = true, FogAmount = 0.1f };
}
