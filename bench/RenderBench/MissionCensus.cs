using Game.Scenes;
using Game.Session.Data;
using Game.Session.Loading;
using Platform.Core;
using Platform.Hosting;
using Platform.Rendering;

namespace RenderBench;

/// <summary>One story mission or endless mode, how much it gives the renderer to draw once its scene is built, and how many people stand in it then.</summary>
internal sealed record MissionLoad(string Name, int? Mission, EndlessMode? Mode, int Renderers, long Triangles, int People)
{
    /// <summary>The command-line form a child run takes: "mission K" or "mode NAME".</summary>
    public string[] Arguments => Mission is { } k ? ["--mission", k.ToString(System.Globalization.CultureInfo.InvariantCulture)] : ["--mode", Mode!.Value.ToString()];
}

/// <summary>Opens every story mission and endless mode headless and counts what is shown, so the busiest are measured first.</summary>
internal static class MissionCensus
{
    public static List<MissionLoad> BusiestFirst()
    {
        var all = new List<MissionLoad>();
        for (int k = 1; k <= GameDataEntries.StoryMissionCount; k++) all.Add(Count($"mission {k}", k, null));
        foreach (var mode in new[] { EndlessMode.Prisoner, EndlessMode.Zombie }) all.Add(Count($"{mode.ToString().ToLowerInvariant()} mode", null, mode));
        return all.OrderByDescending(m => m.Triangles).ToList();
    }

    private static MissionLoad Count(string name, int? mission, EndlessMode? mode)
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.SetBuildList(GameScenes.BuildList());
        MissionShortcut.Apply(mission, mode);
        host.Engine.Scenes.LoadImmediately(GameScenes.GameplayIndex);
        host.RunFrames(5);
        int renderers = 0;
        long triangles = 0;
        foreach (var r in Component.FindObjectsOfType<Renderer>())
        {
            if (!r.Enabled || r.DrawnMesh is not { } mesh) continue;
            renderers++;
            triangles += mesh.Triangles.Length / 3;
        }
        int people = Component.FindObjectsOfType<Game.Combat.Kit.DamageComponent>().Count;
        return new MissionLoad(name, mission, mode, renderers, triangles, people);
    }
}
