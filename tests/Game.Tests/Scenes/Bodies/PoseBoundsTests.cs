using System.Numerics;
using Game.Combat.Kit;
using Game.Scenes.Bodies;
using Platform.Core;
using Platform.Rendering;

namespace Game.Tests.Scenes.Bodies;

/// <summary>
/// A body is culled and sized by a box found from its bones alone, and posed only at the level of
/// detail drawn: a crowd out of view or far away costs no vertex work, and none is cut off at the
/// edge of the view.
/// </summary>
public sealed class PoseBoundsTests
{
    [Theory]
    [MemberData(nameof(PeopleTests.Poses), MemberType = typeof(PeopleTests))]
    public void The_box_from_the_bones_holds_every_posed_vertex_of_both_levels_of_detail(string pose, (string Node, Vector3 Euler)[] joints)
    {
        using var host = new Platform.Hosting.HeadlessHost();
        var (person, skin) = Person();
        foreach (var (node, euler) in joints) person.Transform.Find(node)!.LocalEulerAngles = euler;

        var box = skin.DrawnBounds;
        foreach (bool coarse in new[] { false, true })
        {
            var posed = skin.DrawnMeshAt(coarse)!;
            Assert.All(posed.Vertices, v => Assert.True(box.Expanded(1e-4f).Contains(v), $"{pose}: {v} lies outside {box.Min}…{box.Max} (coarse: {coarse})"));
        }
        // Tight enough to size a body by: within 20 cm of the posed detail on every side.
        var exact = skin.DrawnMesh!.Bounds;
        Assert.True(Vector3.Distance(box.Min, exact.Min) < 0.2f && Vector3.Distance(box.Max, exact.Max) < 0.2f, $"{pose}: {box.Min}…{box.Max} against {exact.Min}…{exact.Max}");
    }

    [Fact]
    public void Only_the_level_of_detail_drawn_is_posed_and_the_box_poses_neither()
    {
        using var host = new Platform.Hosting.HeadlessHost();
        var (person, skin) = Person();
        var coarse = skin.DrawnMeshAt(coarse: true)!;
        var detailed = skin.DrawnMeshAt(coarse: false)!;
        Assert.NotSame(coarse, detailed);
        int coarsePose = coarse.PoseVersion, detailedPose = detailed.PoseVersion;

        person.Transform.Find(HumanRig.ForearmLeft)!.LocalEulerAngles = new Vector3(-60, 0, 0);
        _ = skin.DrawnBounds;
        Assert.Equal((coarsePose, detailedPose), (coarse.PoseVersion, detailed.PoseVersion));

        Assert.Same(coarse, skin.DrawnMeshAt(coarse: true));
        Assert.Equal((coarsePose + 1, detailedPose), (coarse.PoseVersion, detailed.PoseVersion));
        Assert.Same(detailed, skin.DrawnMeshAt(coarse: false));
        Assert.Equal(detailedPose + 1, detailed.PoseVersion);
    }

    private static (GameObject Person, SkinnedMeshRenderer Skin) Person()
    {
        var person = CharacterBuilder.Build(new CharacterBlueprint("Person", CharacterRole.Bystander, StartsWithPlay: false), null, new Vector3(3, 0, 5), 40);
        person.GetComponent<Platform.Animation.Animator>()!.Enabled = false;
        return (person, person.GetComponent<SkinnedMeshRenderer>()!);
    }
}
