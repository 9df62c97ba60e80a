using Game.Save;
using Game.Scenes;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Storage;
using Platform.UI;

namespace Game.Tests.Save;

/// <summary>The first screen tells the player, once, when saved progress could not be read.</summary>
public sealed class FreshStartNoticeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fresh-start-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Starts the game on the folder and returns whether the notice shows on the loading screen.</summary>
    private bool StartShowsNotice(int startups = 1)
    {
        using var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
        host.Engine.Scenes.SetBuildList(GameScenes.BuildList());
        bool shown = false;
        for (int i = 0; i < startups; i++)
        {
            host.Engine.Scenes.LoadImmediately(GameScenes.StartupIndex);
            host.RunFrames(2);
            var notice = Component.FindObjectOfType<FreshStartNotice>()!.notice!;
            shown = notice.ActiveInHierarchy;
            if (shown) Assert.Equal(FreshStartNotice.Message, notice.GetComponentInChildren<Text>()!.text);
        }
        return shown;
    }

    [Fact]
    public void An_unreadable_save_with_no_backup_is_told_on_the_first_screen_once()
    {
        File.WriteAllText(Path.Combine(folder, "progress.json"), "garbage");

        Assert.True(StartShowsNotice(), "the first start after the loss should tell the player");
        Assert.False(StartShowsNotice(), "the next start reads the fresh progress and has nothing to tell");
    }

    [Fact]
    public void Within_one_run_the_notice_shows_on_the_first_loading_screen_only()
    {
        File.WriteAllText(Path.Combine(folder, "progress.json"), "garbage");

        Assert.False(StartShowsNotice(startups: 2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_run_or_progress_recovered_from_the_backup_is_not_told(bool damagedWithBackup)
    {
        if (damagedWithBackup)
        {
            Assert.False(StartShowsNotice());
            var store = KeyValueStore.Open(folder, new Log());
            store.SetInt("Cash", 5000);
            store.Flush();
            File.WriteAllText(Path.Combine(folder, "progress.json"), "garbage");
        }

        Assert.False(StartShowsNotice());
    }
}
