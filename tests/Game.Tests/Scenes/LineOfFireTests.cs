using System.Numerics;
using Game.Combat.Kit;
using Game.Missions.Balcony;
using Game.Missions.Rooftop;
using Game.Scenes.Bodies;
using Game.Scenes;
using Game.Session.Data;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Tests.Scenes;

/// <summary>
/// The environments' colliders against the player's line of fire, in the real gameplay scene: the
/// vantage point's own building never stands between the eye and the world, and the parts of each
/// cast that the mission means the player to see are the first thing a ray from the eye strikes.
/// </summary>
public sealed class LineOfFireTests
{
    /// <summary>Metres: further than the edge of any vantage building lies from its eye (about 3 m at most).</summary>
    private const float VantageReach = 10f;

    /// <summary>Degrees either side of the opening view that the sweep covers, across and up and down.</summary>
    private const float SweepYaw = 20f, SweepPitch = 10f, SweepStep = 5f;

    private static readonly string[] everyPart =
        [HumanRig.Head, HumanRig.Torso, HumanRig.ArmLeft, HumanRig.ArmRight, HumanRig.Pelvis, HumanRig.LegLeft, HumanRig.LegRight];

    public static TheoryData<int?, EndlessMode?> EveryVantage()
    {
        var data = new TheoryData<int?, EndlessMode?>();
        for (int k = 1; k <= GameDataEntries.StoryMissionCount; k++) data.Add(k, null);
        data.Add(null, EndlessMode.Prisoner);
        data.Add(null, EndlessMode.Zombie);
        return data;
    }

    public static TheoryData<int, string, string[]> VisibleParts => new()
    {
        { 1, BalconyCast.HostageName, everyPart },
        // She stands to his right, so his head and left side stay clear for a careful shot.
        { 1, BalconyCast.KidnapperName, [HumanRig.Head, HumanRig.Torso, HumanRig.ArmLeft, HumanRig.LegLeft] },
        { 2, RooftopCast.DealerName, everyPart },
    };

    [Theory]
    [MemberData(nameof(EveryVantage))]
    public void The_vantage_building_never_stands_between_the_eye_and_the_world(int? missionNumber, EndlessMode? mode)
    {
        using var host = OpenGameplay(missionNumber, mode);
        var view = Camera.main!.Transform;
        var eye = view.Position;

        var holding = new List<Collider>();
        Physics.OverlapSphere(eye, 0.05f, holding, Physics.DefaultRaycastLayers);
        Assert.True(holding.Count == 0, $"The eye at {eye} lies inside {string.Join(", ", holding.Select(c => PathOf(c.Transform)))}.");
        for (float yaw = -SweepYaw; yaw <= SweepYaw; yaw += SweepStep)
            for (float pitch = -SweepPitch; pitch <= SweepPitch; pitch += SweepStep)
            {
                var direction = Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(view.EulerAngles.X + pitch, view.EulerAngles.Y + yaw, 0));
                if (!Physics.Raycast(eye, direction, out var hit)) continue;
                Assert.True(hit.Distance > VantageReach,
                    $"Looking {yaw}° across and {pitch}° down from the opening view, {PathOf(hit.Collider.Transform)} blocks the eye {hit.Distance:0.00} m away.");
            }
    }

    [Theory]
    [MemberData(nameof(VisibleParts))]
    public void A_ray_from_the_eye_strikes_each_visible_body_part_before_anything_else(int missionNumber, string character, string[] parts)
    {
        using var host = OpenGameplay(missionNumber, null);
        var eye = Camera.main!.Transform.Position;
        var root = Component.FindObjectsOfType<DamageComponent>().Single(d => d.Name == character).Transform;

        foreach (var path in parts)
        {
            var part = root.Find(path)!.GameObject.GetComponent<Collider>()!;
            var centre = part.Bounds.Center;
            Assert.True(Physics.Raycast(eye, centre - eye, out var hit), $"A ray to {character}'s {path} struck nothing.");
            Assert.True(hit.Collider == part, $"A ray to {character}'s {path} struck {PathOf(hit.Collider.Transform)} first, {hit.Distance:0.00} m away.");
        }
    }

    /// <summary>The program's start: the build list from start-up, the shortcut's saved choice, then the gameplay scene up to its briefing.</summary>
    private static HeadlessHost OpenGameplay(int? missionNumber, EndlessMode? mode)
    {
        var host = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList() });
        try
        {
            MissionShortcut.Apply(missionNumber, mode);
            host.LoadScene(StoryOneLevelsScene.Name);
            Assert.True(host.RunUntil(() => GameStateManager.instance?.screens.gameObjectiveScreen?.ActiveSelf == true, maxFrames: 10), "the briefing never showed");
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    private static string PathOf(Transform t) => t.Parent is null ? t.Name : PathOf(t.Parent) + "/" + t.Name;
}
