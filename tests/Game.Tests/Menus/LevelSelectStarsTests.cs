using Game.Menus.Levels;
using Game.Records;
using Game.Save;
using Platform.UI;

namespace Game.Tests.Menus;

/// <summary>The level selection's tiles show each mission's record from "records.json": its stars and its best accuracy and time.</summary>
public sealed class LevelSelectStarsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("farsight-stars-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_tile_lights_its_missions_stars_and_writes_its_best()
    {
        File.WriteAllText(Path.Combine(folder, MissionRecords.FileName), """
            { "mission 1": { "stars": 1, "accuracy": 50, "longest_m": 90, "time_s": 75.4 },
              "mission 2": { "stars": 3, "accuracy": 100, "longest_m": 180.1, "time_s": 2.2 },
              "mission 4": { "stars": 2, "accuracy": 90, "longest_m": 120, "time_s": 30 },
              "zombie mode": { "stars": 2, "accuracy": 80, "longest_m": 60, "time_s": 125 } }
            """);
        using var run = MenuRun.Open(() => PlayerPrefsManager.SetLevelsOfStory_One(3), dataFolder: folder);
        run.Click("Play");
        run.Click("StoryMap");
        run.Run(2);

        var badges = run.Levels.levelsOfStoryOne.Take(4).Select(t => t.GetComponentInChildren<MissionStarsBadge>()!).ToList();
        Assert.Equal([1, 3, 0, 0], badges.Select(b => b.stars.Count(s => s.color == UiTheme.Amber)));
        Assert.Equal(["50 % · 1:15", "100 % · 0:02", "", ""], badges.Select(b => b.best!.text));
        // Mission 4 is locked: its record (kept from an earlier profile) stays out from under its lock.
        Assert.Equal([true, true, true, false], badges.Select(b => b.stars.All(s => s.GameObject.ActiveInHierarchy)));

        // The endless modes' map cards show theirs too.
        var maps = new[] { "PrisonerMap", "ZombieMap" }.Select(m => MenuRun.Named(m).GetComponentInChildren<MissionStarsBadge>(includeInactive: true)!).ToList();
        Assert.Equal(["", "80 % · 2:05"], maps.Select(b => b.best!.text));
        Assert.Equal([0, 2], maps.Select(b => b.stars.Count(s => s.color == UiTheme.Amber)));
    }
}
