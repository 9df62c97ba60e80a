using System.Numerics;
using Game.Combat.Kit;
using Game.Session.Loading;
using Game.Scenes.Bodies;
using Game.Tests.Combat.Characters;
using Platform.Core;
using Platform.Rendering;

namespace Game.Tests.Scenes.Bodies;

/// <summary>
/// The people's bodies: one skinned surface that bends at every joint without tearing open or
/// folding flat, and crowds in which no two people share build, clothes and colours.
/// </summary>
public sealed class PeopleTests
{
    /// <summary>Joint rotations (node, Euler degrees) at the ends of the range the clips and falls use.</summary>
    public static TheoryData<string, (string Node, Vector3 Euler)[]> Poses => new()
    {
        { "rest", [] },
        { "hands up", [(HumanRig.ArmLeft, new(-10, 0, -155)), (HumanRig.ArmRight, new(-10, 0, 155)), (HumanRig.ForearmLeft, new(-25, 0, 0)), (HumanRig.ForearmRight, new(-25, 0, 0))] },
        { "aiming a pistol", [(HumanRig.ArmRight, new(-100, 35, 0)), (HumanRig.ArmLeft, new(-45, -10, 0)), (HumanRig.ForearmLeft, new(-40, 0, 0))] },
        { "elbows bent hard", [(HumanRig.ForearmLeft, new(-110, 0, 0)), (HumanRig.ForearmRight, new(-110, 0, 0)), (HumanRig.ArmLeft, new(-70, 0, 0))] },
        { "running stride", [(HumanRig.LegLeft, new(-32, 0, 0)), (HumanRig.LegRight, new(32, 0, 0)), (HumanRig.ShinRight, new(70, 0, 0)), (HumanRig.Torso, new(8, 0, 0))] },
        { "sitting, knees up", [(HumanRig.Hips, new(-15, 0, 0)), (HumanRig.LegLeft, new(-120, 0, -10)), (HumanRig.ShinLeft, new(105, 0, 0)), (HumanRig.LegRight, new(-115, 0, 8)), (HumanRig.ShinRight, new(100, 0, 0))] },
        { "knees bent hard", [(HumanRig.ShinLeft, new(115, 0, 0)), (HumanRig.ShinRight, new(115, 0, 0))] },
        { "head and torso turned", [(HumanRig.Head, new(30, 45, 15)), (HumanRig.Torso, new(25, 20, 10))] },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_body_bends_at_its_joints_without_tearing_or_folding_flat(string pose, (string Node, Vector3 Euler)[] joints)
    {
        using var host = new Platform.Hosting.HeadlessHost();
        var person = CharacterBuilder.Build(new CharacterBlueprint("Person", CharacterRole.Bystander, StartsWithPlay: false), null, Vector3.Zero, 0);
        person.GetComponent<Platform.Animation.Animator>()!.Enabled = false;
        var skin = person.GetComponent<SkinnedMeshRenderer>()!;
        foreach (var (node, euler) in joints) person.Transform.Find(node)!.LocalEulerAngles = euler;

        // Near and far alike: the coarse stand-in keeps a ring at every joint.
        foreach (bool coarse in new[] { false, true })
        {
            var rest = coarse ? skin.sharedMesh!.Coarse!.Vertices : skin.sharedMesh!.Vertices;
            var posed = skin.DrawnMeshAt(coarse)!;
            Assert.NotSame(skin.sharedMesh, posed);
            Assert.Equal(rest.Length, posed.VertexCount);
            var t = posed.Triangles;
            float worst = 1f, least = 1f;
            for (int i = 0; i < t.Length; i += 3)
                for (int e = 0; e < 3; e++)
                {
                    int a = t[i + e], b = t[i + (e + 1) % 3];
                    float before = Vector3.Distance(rest[a], rest[b]);
                    if (before < 1e-4f) continue;
                    float ratio = Vector3.Distance(posed.Vertices[a], posed.Vertices[b]) / before;
                    worst = MathF.Max(worst, ratio);
                    least = MathF.Min(least, ratio);
                }
            // An edge stretched to several times its length is a seam opening; one gone to nothing is the surface folded flat.
            Assert.True(worst < 2.2f, $"{pose} (coarse: {coarse}): an edge of the body stretched to {worst:F2}× its rest length");
            Assert.True(least > 0.25f, $"{pose} (coarse: {coarse}): an edge of the body shrank to {least:F2}× its rest length");
            Assert.All(posed.Normals, n => Assert.True(float.IsFinite(n.X) && MathF.Abs(n.Length() - 1) < 0.01f, $"{pose} (coarse: {coarse}): a normal {n}"));
        }
    }

    [Fact]
    public void The_far_body_keeps_the_near_ones_outline_and_clothes()
    {
        foreach (var role in Enum.GetValues<CharacterRole>())
            for (int variant = 0; variant < 8; variant++)
            {
                var look = RoleLooks.For(role, variant);
                var near = Game.Scenes.Bodies.Body.BodyMesh.Build(look);
                var far = near.Coarse!;
                string who = $"{role} {variant} ({look.Outfit}, {look.Headwear}, {look.HairStyle})";
                Assert.True(far.TriangleCount < near.TriangleCount, who);
                // The outline: the same reach every way, to a centimetre or two.
                Assert.True(Vector3.Distance(near.Bounds.Min, far.Bounds.Min) < 0.03f && Vector3.Distance(near.Bounds.Max, far.Bounds.Max) < 0.03f,
                    $"{who}: far {far.Bounds.Min}…{far.Bounds.Max}, near {near.Bounds.Min}…{near.Bounds.Max}");
                // The clothes: every colour that covers a real share of the near body is on the far one.
                var farColours = far.Colors!.ToHashSet();
                foreach (var group in near.Colors!.GroupBy(c => c).Where(g => g.Count() >= near.VertexCount / 20))
                    Assert.True(farColours.Contains(group.Key), $"{who}: {group.Key} ({group.Count()} of {near.VertexCount} vertices near) is missing far");
            }
    }

    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)] [InlineData(6)] [InlineData(7)]
    [InlineData(8)] [InlineData(9)] [InlineData(10)] [InlineData(11)] [InlineData(12)] [InlineData(13)]
    public void No_two_people_in_a_mission_look_alike(int mission)
    {
        using var run = Game.Tests.Scenes.MissionRun.Story(mission);
        // Some arrive later (the banker in his car, once the contract is accepted): wait until the cast is out.
        run.Confirm();
        run.Host.RunUntil(() => Component.FindObjectsOfType<DamageComponent>().Count > 0, maxFrames: 3600);
        var people = Component.FindObjectsOfType<DamageComponent>();
        Assert.NotEmpty(people);
        var seen = new Dictionary<string, string>();
        foreach (var person in people)
        {
            var key = LookOf(person.GameObject);
            Assert.False(seen.TryGetValue(key, out var twin), $"mission {mission}: {person.Name} looks just like {twin}");
            seen[key] = person.Name;
        }
    }

    [Theory]
    [InlineData(EndlessMode.Prisoner)]
    [InlineData(EndlessMode.Zombie)]
    public void No_two_of_an_endless_modes_enemies_look_alike_and_each_dead_body_looks_like_who_died(EndlessMode mode)
    {
        using var run = Game.Tests.Scenes.MissionRun.Endless(mode);
        run.Confirm();
        var seen = new Dictionary<string, int>();
        var looked = new HashSet<DamageComponent>();
        int killed = 0;
        // Shoot the oldest whenever four are in, until the whole mode has been sent.
        for (int frame = 0; frame < 20_000 && killed < Game.Scenes.Endless.EndlessLanes.TotalEnemies; frame++)
        {
            run.Run(1, 0.05f);
            var alive = Component.FindObjectsOfType<DamageComponent>().Where(d => d.hp > 0 && d.GameObject.ActiveInHierarchy).ToList();
            foreach (var enemy in alive.Where(looked.Add))
            {
                run.Run(1, 0.05f); // its look comes as it starts
                var key = LookOf(enemy.GameObject);
                Assert.False(seen.TryGetValue(key, out var twin), $"{mode}: enemy {seen.Count + 1} looks just like enemy {twin}");
                seen[key] = seen.Count + 1;
            }
            if (alive.Count < Game.Scenes.Endless.EndlessLanes.MostAlive) continue;
            var oldest = alive.MaxBy(e => e.GetComponent<Platform.Paths.PathFollower>()!.Distance)!;
            var look = LookOf(oldest.GameObject);
            oldest.ApplyDamage(1000, Vector3.Zero, oldest.Transform.Find(HumanRig.Torso)!.GameObject, 100, Game.Combat.Hits.BodyZone.Body);
            run.Run(2, 0.05f);
            var body = Component.FindObjectsOfType<Platform.Animation.Animator>().Last(a => a.Name.Contains("dead body", StringComparison.Ordinal));
            Assert.Equal(look, LookOf(body.GameObject));
            killed++;
        }
        Assert.Equal(Game.Scenes.Endless.EndlessLanes.TotalEnemies, seen.Count);
    }

    /// <summary>What the eye sees of a person: the build (the shape, times the height) and every colour on it.</summary>
    private static string LookOf(GameObject person)
    {
        var body = person.GetComponent<SkinnedMeshRenderer>()!.sharedMesh!;
        return $"{person.Transform.LocalScale.Y:F3}|{Checksum(body.Vertices.Select(v => v.X * 3 + v.Y * 7 + v.Z * 11))}|{Checksum(body.Colors!.Select(c => c.R * 3 + c.G * 7 + c.B * 11))}";
    }

    private static string Checksum(IEnumerable<float> values)
    {
        double sum = 0;
        int i = 0;
        foreach (var v in values) sum += v * (1 + (i++ % 17));
        return sum.ToString("F4");
    }
}
