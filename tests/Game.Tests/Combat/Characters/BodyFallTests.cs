using System.Numerics;
using Game.Combat.Kit;
using Game.Scenes.Bodies;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Tests.Combat.Characters;

/// <summary>
/// A shot character falls the way the shot pushes it and comes to rest lying on the ground:
/// every vertex of its body above the ground and clear of the walls around it, still a few
/// seconds later.
/// </summary>
public sealed class BodyFallTests : IDisposable
{
    private readonly CombatFixture f = new();

    public void Dispose() => f.Dispose();

    private static readonly Vector3 At = new(0, 0, 20);

    /// <summary>
    /// Walls (centre, size) around the character at <see cref="At"/>; the shooter is at −Z, so the
    /// shot pushes towards +Z. The wall in front is knee high, so the shot passes over it.
    /// </summary>
    public static TheoryData<string, (Vector3 Centre, Vector3 Size)[], FallKind[]> Surroundings => new()
    {
        { "open ground", [], [FallKind.Backward] },
        { "a wall close behind", [(At + new Vector3(0, 1.5f, 0.9f), new Vector3(8, 3, 0.3f))], [FallKind.Left, FallKind.Right] },
        { "walls behind and to the left", [(At + new Vector3(0, 1.5f, 0.9f), new Vector3(8, 3, 0.3f)), (At + new Vector3(-0.8f, 1.5f, 0), new Vector3(0.3f, 3, 8))], [FallKind.Left, FallKind.Right] },
        // The ground block ends 0.9 m behind the feet: a drop, the way a balcony's or a roof's edge is.
        { "the edge of a drop behind", [], [FallKind.Left, FallKind.Right] },
        {
            "walls on every side", [(At + new Vector3(0, 1.5f, 0.9f), new Vector3(4, 3, 0.3f)), (At + new Vector3(0, 0.3f, -0.9f), new Vector3(4, 0.6f, 0.3f)),
            (At + new Vector3(-0.8f, 1.5f, 0), new Vector3(0.3f, 3, 4)), (At + new Vector3(0.8f, 1.5f, 0), new Vector3(0.3f, 3, 4))], [FallKind.Slump]
        },
    };

    [Theory]
    [MemberData(nameof(Surroundings))]
    public void A_shot_body_comes_to_rest_on_the_ground_and_clear_of_every_wall(string place, (Vector3 Centre, Vector3 Size)[] walls, FallKind[] expected)
    {
        var boxes = walls.Select(w => Wall(w.Centre, w.Size)).ToList();
        // The ground the body lies on (for the drop, it ends just behind the feet; far below lies the street).
        if (place.Contains("drop"))
        {
            Wall(At + new Vector3(0, -0.5f, -19.1f), new Vector3(40, 1, 40));
            Wall(At + new Vector3(0, -8.5f, 0), new Vector3(40, 1, 40));
        }
        else Wall(At - new Vector3(0, 0.5f, 0), new Vector3(40, 1, 40));
        var target = f.Character(CharacterRole.Bystander, At);
        f.Launch(CombatFixture.CentreOf(CombatFixture.Part(target, Game.Combat.Hits.BodyZone.Body)), CombatFixture.KillingDamage);
        f.Host.RunGameSeconds(3f);

        var kind = target.GetComponent<BodyFall>()!.Kind;
        Assert.True(kind is { } k && expected.Contains(k), $"{place}: fell {kind}");
        var rest = BodyPoints(target);
        Assert.All(rest, p => Assert.True(p.Y > -0.02f, $"{place}: a vertex at {p} is under the ground (or over the drop)"));
        foreach (var box in boxes)
            Assert.All(rest, p => Assert.False(box.Bounds.Contains(p), $"{place}: a vertex at {p} is inside the wall {box.Bounds}"));
        float highest = rest.Max(p => p.Y);
        Assert.True(highest < (kind == FallKind.Slump ? 1.1f : 0.7f), $"{place}: the body still reaches {highest} m up: it is not lying down");

        f.Host.RunGameSeconds(1.5f);
        var later = BodyPoints(target);
        Assert.True(rest.Zip(later).All(pair => Vector3.Distance(pair.First, pair.Second) < 1e-4f), $"{place}: the body still moves after 3 s");
    }

    /// <summary>
    /// The part struck (its node), the walls about (centre, size), the falls allowed, and how far
    /// at most the hips may come to rest from where the feet stood. The character faces the
    /// shooter, so its left is +X.
    /// </summary>
    public static TheoryData<string, string, (Vector3 Centre, Vector3 Size)[], FallKind[], float> PartsStruck => new()
    {
        // Where it stood: nearer than a shot in the chest throws it (its hips rest 0.6 m away or more).
        { "a head shot", HumanRig.Head, [], [FallKind.CrumpleLeft, FallKind.CrumpleRight], 0.5f },
        { "a shot in the left leg", HumanRig.LegLeft, [], [FallKind.BuckleLeft], 1.3f },
        { "a shot in the right leg", HumanRig.LegRight, [], [FallKind.BuckleRight], 1.3f },
        { "a shot in the left leg beside a wall on the left", HumanRig.LegLeft, [(At + new Vector3(0.9f, 1.5f, 0), new Vector3(0.3f, 3, 8))], [FallKind.Forward], 1.3f },
        { "a head shot between two walls", HumanRig.Head, [(At + new Vector3(0.7f, 1.5f, 0), new Vector3(0.3f, 3, 8)), (At + new Vector3(-0.7f, 1.5f, 0), new Vector3(0.3f, 3, 8))], [FallKind.Slump], 0.5f },
    };

    [Theory]
    [MemberData(nameof(PartsStruck))]
    public void The_fall_follows_the_part_struck_and_still_rests_on_the_ground_clear_of_walls(string shot, string part, (Vector3 Centre, Vector3 Size)[] walls, FallKind[] expected, float furthest)
    {
        var boxes = walls.Select(w => Wall(w.Centre, w.Size)).ToList();
        Wall(At - new Vector3(0, 0.5f, 0), new Vector3(40, 1, 40));
        var target = f.Character(CharacterRole.Bystander, At);
        var struck = target.Transform.Find(part)!.GameObject.GetComponent<Game.Combat.Hits.Hit_Body>()!;
        f.Launch(CombatFixture.CentreOf(struck), CombatFixture.KillingDamage);
        f.Host.RunGameSeconds(3f);

        var kind = target.GetComponent<BodyFall>()!.Kind;
        Assert.True(kind is { } k && expected.Contains(k), $"{shot}: fell {kind}");
        var rest = BodyPoints(target);
        Assert.All(rest, p => Assert.True(p.Y > -0.02f, $"{shot}: a vertex at {p} is under the ground"));
        foreach (var box in boxes)
            Assert.All(rest, p => Assert.False(box.Bounds.Contains(p), $"{shot}: a vertex at {p} is inside the wall {box.Bounds}"));
        Assert.True(rest.Max(p => p.Y) < (kind == FallKind.Slump ? 1.1f : 0.7f), $"{shot}: the body still stands {rest.Max(p => p.Y)} m up");
        var hips = target.Transform.Find(HumanRig.Hips)!.Position;
        float away = Vector2.Distance(new(hips.X, hips.Z), new(At.X, At.Z));
        Assert.True(away < furthest, $"{shot}: the hips came to rest {away:F2} m from where the feet stood");
    }

    [Fact]
    public void A_railing_that_shots_pass_turns_the_fall_and_keeps_the_body_on_its_side()
    {
        // A balcony's railing close behind: the shot from the front would throw the body over it.
        var rail = FallStop.Box("Railing", null, At + new Vector3(0, 0.5f, 0.9f), new Vector3(8, 1, 0.1f));
        Wall(At - new Vector3(0, 0.5f, 0), new Vector3(40, 1, 40));
        var from = At + new Vector3(0, 0.8f, 3);
        if (Physics.Raycast(from, -Vector3.UnitZ, out var through, 1.5f)) Assert.Fail($"A shot should pass the railing; it struck {through.GameObject.Name}.");

        var target = f.Character(CharacterRole.Bystander, At);
        f.Launch(CombatFixture.CentreOf(CombatFixture.Part(target, Game.Combat.Hits.BodyZone.Body)), CombatFixture.KillingDamage);
        f.Host.RunGameSeconds(3f);

        var kind = target.GetComponent<BodyFall>()!.Kind;
        Assert.True(kind is FallKind.Left or FallKind.Right, $"fell {kind}");
        Assert.All(BodyPoints(target), p => Assert.True(p.Z < rail.Bounds.Min.Z, $"a vertex at {p} lies in or beyond the railing"));
    }

    private BoxCollider Wall(Vector3 centre, Vector3 size)
    {
        var go = new GameObject("Wall");
        go.Transform.Position = centre;
        return go.AddComponent<BoxCollider>(c => c.Size = size);
    }

    /// <summary>The posed body's vertices in the world.</summary>
    private static List<Vector3> BodyPoints(DamageComponent character)
    {
        var skin = character.GetComponent<SkinnedMeshRenderer>()!;
        var world = skin.Transform.LocalToWorld;
        return skin.DrawnMesh!.Vertices.Select(v => Vector3.Transform(v, world)).ToList();
    }
}
