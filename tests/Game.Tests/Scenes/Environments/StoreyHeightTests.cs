using Platform.Core;
using Platform.Rendering;

namespace Game.Tests.Scenes.Environments;

/// <summary>
/// A street's buildings are not all of one storey height: their window grids run at several
/// heights of storey, between low modern floors and tall old ones, and each building's roof
/// comes at a whole storey (no row of windows cut off under it).
/// </summary>
public sealed class StoreyHeightTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(13)]
    public void A_streets_buildings_have_storeys_of_several_heights_each_ending_at_the_roof(int mission)
    {
        using var run = MissionRun.Story(mission);
        var storeys = new List<float>();
        foreach (var walls in Component.FindObjectsOfType<MeshRenderer>().Where(r => r.Name == "Walls"))
        {
            var mesh = walls.mesh!;
            // The window grid repeats every four storeys up the texture: the top of the walls is at storeys / 4.
            float height = mesh.Bounds.Size.Y, top = mesh.Uv!.Max(uv => uv.Y) * 4;
            Assert.True(MathF.Abs(top - MathF.Round(top)) < 1e-3f, $"mission {mission}: a building {height:F1} m high ends {top:F2} storeys up");
            float storey = height / MathF.Round(top);
            Assert.InRange(storey, 2.6f, 4.5f);
            storeys.Add(MathF.Round(storey, 1));
        }
        Assert.True(storeys.Distinct().Count() >= 3, $"mission {mission}: storeys of only {string.Join(", ", storeys.Distinct())} m");
    }
}
