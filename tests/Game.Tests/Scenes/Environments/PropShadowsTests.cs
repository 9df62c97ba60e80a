using System.Numerics;
using Game.Scenes.Shadows;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Tests.Scenes.Environments;

/// <summary>
/// The props of a place sit on the ground: a soft patch lies on the ground under each bench seat,
/// crate, stall, lamp post and tree (above the surface they stand on, so it shows), none under a
/// building, and all of a place's patches are one draw.
/// </summary>
public sealed class PropShadowsTests
{
    /// <summary>Mission, and the props in it (by the name of a piece of them: a lamp's pole, a tree's trunk) that must each have a patch under them.</summary>
    public static TheoryData<int, string[]> Places => new()
    {
        { 3, ["Seat", "Tree/Trunk"] },
        { 4, ["Stall", "Lamp/Pole"] },
        { 7, ["Crate"] },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Each_prop_has_a_patch_on_the_ground_under_it_and_no_building_has(int mission, string[] props)
    {
        using var run = MissionRun.Story(mission);
        var renderers = Component.FindObjectsOfType<MeshRenderer>().Where(r => r.Name == "Prop shadows").ToList();
        var drawn = Assert.Single(renderers);
        var mesh = drawn.mesh!;
        var world = drawn.Transform.LocalToWorld;
        // A patch's centre is its one dark vertex.
        var centres = mesh.Vertices.Where((_, i) => mesh.Colors![i].A > 0.5f).Select(v => Vector3.Transform(v, world)).ToList();
        Assert.Equal(drawn.GetComponentInParent<PropShadows>()!.Count, centres.Count);

        // What patches lie on: the ground, paths, pavements, roofs (wide still surfaces, as drawn).
        var surfaces = Component.FindObjectsOfType<MeshRenderer>().Where(r => r.isStatic && r.bounds.Size.X > 3 && r.bounds.Size.Z > 3).Select(r => r.bounds).ToList();
        foreach (var name in props)
        {
            var pieces = Pieces(name);
            Assert.NotEmpty(pieces);
            foreach (var piece in pieces)
            {
                var ground = piece.Position with { Y = piece.GameObject.GetComponent<MeshRenderer>()!.bounds.Min.Y };
                var under = centres.Where(c => Vector2.Distance(new(c.X, c.Z), new(ground.X, ground.Z)) < 0.2f).ToList();
                Assert.True(under.Count > 0, $"mission {mission}: no patch under the {name} at {ground}");
                // On the ground under the piece, not at the piece's own height nor under the surface it stands on.
                Assert.True(under.Any(c => c.Y <= ground.Y + 0.1f && SurfaceUnder(c, surfaces) is { } top && c.Y - top is > 0.01f and < 0.15f),
                    $"mission {mission}: the patches under the {name} at {ground} lie at {string.Join(", ", under.Select(c => $"{c.Y:F3} over {SurfaceUnder(c, surfaces):F3}"))}");
            }
        }
        foreach (var building in Pieces("Plinth"))
        {
            var p = building.Position;
            Assert.DoesNotContain(centres, c => Vector2.Distance(new(c.X, c.Z), new(p.X, p.Z)) < 1f);
        }
    }

    /// <summary>Pieces by name, or by their group's name and theirs ("Lamp/Pole").</summary>
    private static List<Transform> Pieces(string name)
    {
        var (group, piece) = name.Contains('/') ? (name[..name.IndexOf('/')], name[(name.IndexOf('/') + 1)..]) : (null, name);
        return Component.FindObjectsOfType<MeshRenderer>()
            .Where(r => r.Name == piece && (group is null || r.Transform.Parent?.Name == group))
            .Select(r => r.Transform).ToList();
    }

    /// <summary>The top of the highest wide surface reaching below <paramref name="point"/> there: a patch lies just over it, not under it.</summary>
    private static float? SurfaceUnder(Vector3 point, List<Bounds> surfaces)
    {
        var tops = surfaces.Where(b => b.Min.Y < point.Y && point.X >= b.Min.X && point.X <= b.Max.X && point.Z >= b.Min.Z && point.Z <= b.Max.Z).Select(b => b.Max.Y).ToList();
        return tops.Count == 0 ? null : tops.Max();
    }
}
