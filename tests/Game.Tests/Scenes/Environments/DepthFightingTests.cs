using Game.Session.Loading;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.Rendering;

namespace Game.Tests.Scenes.Environments;

/// <summary>No two faces of a mission's still world (or the menus' backdrop) lie in one plane over each other (they would flicker in stripes).</summary>
public sealed class DepthFightingTests
{
    public static TheoryData<string> Missions()
    {
        var data = new TheoryData<string>();
        for (int k = 1; k <= 13; k++) data.Add($"story {k}");
        data.Add("prisoner");
        data.Add("zombie");
        data.Add("menu backdrop");
        return data;
    }

    private static Platform.Hosting.HeadlessHost Backdrop()
    {
        var host = new Platform.Hosting.HeadlessHost();
        Game.Scenes.Environments.Backdrop.Build().Root.SetActive(true);
        return host;
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void No_two_still_faces_of_the_mission_fight_for_the_same_pixels(string mission)
    {
        using IDisposable run = mission switch
        {
            "prisoner" => MissionRun.Endless(EndlessMode.Prisoner),
            "zombie" => MissionRun.Endless(EndlessMode.Zombie),
            "menu backdrop" => Backdrop(),
            _ => MissionRun.Story(int.Parse(mission["story ".Length..])),
        };
        var still = Component.FindObjectsOfType<MeshRenderer>().Where(r => r.isStatic && r.isVisible && r.sharedMaterial is { IsTransparent: false }).ToList();
        Assert.NotEmpty(still);
        var fights = CoplanarFaces.In(still);
        Assert.True(fights.Count == 0, $"{mission}: {fights.Count} pairs of faces fight, e.g.\n" +
            string.Join("\n", fights.Take(12).Select(f => $"  {f.A} / {f.B}: {f.Area:F3} m² facing {f.Normal:F2} near {f.Near:F1}")));
    }
}
