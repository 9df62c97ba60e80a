using System.Numerics;
using Game.Combat.Ballistics;
using Platform.Core;
using Platform.Timing;

namespace Game.Scenes.Wind;

/// <summary>
/// The tree crowns of one place, leaning downwind with the mission's wind and swaying in it: a
/// stronger wind or a gust leans them farther and swings them harder, still air leaves them at
/// rest. Only the drawn leaves move, as pieces of their own on top of the place's still geometry;
/// the crowns' solids stay where they were built, so nothing is refitted. One component walks
/// every crown of the place each frame, from lists made as the place was built.
/// </summary>
public sealed class TreeSway : Component, IUpdatable
{
    /// <summary>Share of a crown's height it leans per metre per second of wind (3 % at 5 m/s).</summary>
    public const float LeanPerMetrePerSecond = 0.006f;

    /// <summary>Metres per second past which the lean grows no more.</summary>
    public const float StrongestWind = 15f;

    private readonly List<Transform> leaves = new();
    private readonly List<float> heights = new();
    private readonly List<float> phases = new();
    private MissionWind? wind;

    /// <summary>Leaves that sway about their rest at their parent's origin (the crown's still solid), <paramref name="height"/> metres over the ground.</summary>
    public void Add(Transform crownLeaves, float height)
    {
        leaves.Add(crownLeaves);
        heights.Add(height);
        var p = crownLeaves.Position;
        phases.Add(p.X * 0.61f + p.Z * 0.37f);
    }

    public int Count => leaves.Count;

    protected override void Start() => wind = MissionWind.Find();

    public void Update()
    {
        var air = wind?.Now ?? Vector3.Zero;
        float speed = MathF.Min(air.Length(), StrongestWind);
        if (!(speed > 0.05f)) return;
        var along = Vector3.Normalize(new Vector3(air.X, 0, air.Z));
        var across = new Vector3(-along.Z, 0, along.X);
        float swing = 1.2f + 0.08f * speed;
        float t = Time.GameTime;
        for (int i = 0; i < leaves.Count; i++)
        {
            var crown = leaves[i].Parent;
            if (crown == null) continue;
            var offset = Offset(along, across, speed, heights[i], swing * t + phases[i]);
            leaves[i].LocalPosition = crown.InverseTransformPoint(crown.Position + offset);
        }
    }

    /// <summary>Where a crown <paramref name="height"/> metres up is carried by a wind of <paramref name="speed"/>: leant downwind, swinging about the lean.</summary>
    public static Vector3 Offset(Vector3 along, Vector3 across, float speed, float height, float phase)
    {
        float lean = LeanPerMetrePerSecond * MathF.Min(speed, StrongestWind) * height;
        float sway = 0.35f * MathF.Sin(phase) + 0.12f * MathF.Sin(2.3f * phase + 1f);
        return along * (lean * (1f + sway)) + across * (lean * 0.18f * MathF.Sin(1.7f * phase + 2f));
    }
}
