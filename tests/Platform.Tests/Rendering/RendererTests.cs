/*
 * Checks when a MeshRenderer gets a material of its own, how its bounds follow its transform, and
 * how a Material reports changes. MakeRenderer builds a box prop in the host's engine. Reading
 * material gives the renderer a private instance, while sharedMaterial returns whichever one it
 * currently uses, and the tests tell the two apart by reference.
 */
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public sealed class RendererTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static MeshRenderer MakeRenderer(Material shared)
    {
        var go = new GameObject("Prop");
        return go.AddComponent<MeshRenderer>(r => { r.mesh = MeshGenerator.Box(1, 2, 1); r.sharedMaterial = shared; });
    }

    [Fact]
    public void Changing_a_renderers_own_material_leaves_the_shared_one_and_its_neighbours_alone()
    {
        var shared = new Material(Color.White, "paint");
        var a = MakeRenderer(shared);
        var b = MakeRenderer(shared);
        // The first read of material swaps the shared paint for a's private copy; later reads
        // return that same copy, so both writes land on it.
        a.material!.MainTextureOffset = new Vector2(0, 0.5f);
        a.material.Color = Color.Red;
        Assert.Equal(Vector2.Zero, shared.MainTextureOffset);
        Assert.Same(shared, b.sharedMaterial);
        Assert.Same(a.material, a.sharedMaterial);
        Assert.Equal(Color.Red, a.sharedMaterial!.Color);
    }

    [Fact]
    public void A_copy_of_a_renderer_gets_its_own_material_when_it_asks()
    {
        var original = MakeRenderer(new Material(Color.White));
        var mine = original.material!;
        var copy = Component.Instantiate(original.GameObject).GetComponent<MeshRenderer>()!;
        // Instantiate leaves the copy pointing at the original's private material; the two part
        // only when the copy's material is read on the next line.
        Assert.Same(mine, copy.sharedMaterial);
        copy.material!.Color = Color.Blue;
        Assert.Equal(Color.White, mine.Color);
    }

    [Fact]
    public void Bounds_follow_the_placement()
    {
        var r = MakeRenderer(new Material());
        r.Transform.Position = new Vector3(10, 0, 0);
        r.Transform.EulerAngles = new Vector3(0, 0, 90);
        Assert.Equal(new Vector3(10, 0, 0), r.bounds.Center);
        // The box is 1 by 2 by 1, and a quarter turn about z lays its height along x. Three
        // decimals absorb the rounding of the rotation.
        Assert.Equal(2f, r.bounds.Size.X, 3);
        Assert.Equal(1f, r.bounds.Size.Y, 3);
    }

    [Fact]
    public void Material_changes_bump_the_version_and_unknown_properties_are_refused()
    {
        var m = new Material();
        int before = m.Version;
        m.SetTextureOffset(Material.MainTextureProperty, new Vector2(0, 1));
        Assert.True(m.Version > before);
        Assert.Equal(new Vector2(0, 1), m.GetTextureOffset(Material.MainTextureProperty));
        Assert.Throws<ArgumentException>(() => m.SetTextureOffset("_BumpMap", Vector2.One));
    }
}
