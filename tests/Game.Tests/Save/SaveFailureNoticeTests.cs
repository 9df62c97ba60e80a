using Game.Options;
using Game.Records;
using Game.Save;
using Game.Services.Networks;
using Game.Scenes;
using Platform.Core;
using Platform.Hosting;
using Platform.Storage;
using Platform.Tests.Storage;

namespace Game.Tests.Save;

/// <summary>A save that fails is told on screen once a session, saying why, whatever scene is up; the game retries and play goes on.</summary>
public sealed class SaveFailureNoticeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("save-failure-").FullName;

    public void Dispose()
    {
        ReadOnlyFolder.Unlock(folder);
        Directory.Delete(folder, recursive: true);
    }

    private HeadlessHost AtTheMenus()
    {
        var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
        host.Engine.Scenes.SetBuildList(GameScenes.BuildList());
        host.Engine.Scenes.LoadImmediately(GameScenes.MenusIndex);
        return host;
    }

    private static SaveFailureNotice Notice => Component.FindObjectOfType<SaveFailureNotice>()!;

    [ReadOnlyFolderFact]
    public void A_read_only_save_folder_is_told_once_saying_why_across_scenes_and_the_save_is_retried()
    {
        using var host = AtTheMenus();
        host.RunFrames(3);
        Assert.False(Notice.IsShown, "nothing failed yet");

        ReadOnlyFolder.Lock(folder);
        host.Engine.Store.SetInt("Cash", 4321);
        host.RunFrames(2);
        Assert.True(Notice.IsShown);
        Assert.Equal(SaveFailureNotice.Message(SaveFailureReason.ReadOnly), Notice.Text);
        Assert.Contains("read-only", Notice.Text);

        // Kept across a scene load while it shows, then gone by itself.
        host.Engine.Scenes.LoadImmediately(GameScenes.GameplayIndex);
        host.RunFrames(2);
        Assert.True(Notice.IsShown);
        host.RunRealSeconds(SaveFailureNotice.ShowSeconds);
        Assert.False(Notice.IsShown);

        // Failing again, for the progress or the options, is not told again this session.
        host.Engine.Store.SetInt("Cash", 4322);
        GameOptions.Current.SpotterInset = true;
        GameOptions.Save();
        host.RunRealSeconds(3);
        Assert.False(Notice.IsShown);
        Assert.Single(host.Log.Entries, e => e.Message.StartsWith("Told the player", StringComparison.Ordinal));
        Assert.True(host.Engine.Store.IsDirty);

        ReadOnlyFolder.Unlock(folder);
        host.RunRealSeconds(1.5f);
        Assert.False(host.Engine.Store.IsDirty, "the save is retried and now goes through");
        Assert.Equal(4322, KeyValueStore.Open(folder, new Platform.Diagnostics.Log()).GetInt("Cash"));
    }

    [ReadOnlyFolderFact]
    public void Progress_that_cannot_be_saved_over_an_unreadable_file_kept_in_place_is_told_too()
    {
        File.WriteAllText(Path.Combine(folder, "progress.json"), "garbage");
        ReadOnlyFolder.Lock(folder);
        using var host = AtTheMenus();
        host.RunFrames(2);

        host.Engine.Store.SetInt("Cash", 77);
        host.RunFrames(2);

        Assert.True(Notice.IsShown);
        Assert.Equal(SaveFailureNotice.Message(SaveFailureReason.Other), Notice.Text);
        Assert.Equal("garbage", File.ReadAllText(Path.Combine(folder, "progress.json")));
    }

    [ReadOnlyFolderFact]
    public void A_record_that_cannot_be_saved_is_told_as_progress_is_and_kept_for_the_session()
    {
        using var host = AtTheMenus();
        host.RunFrames(3);
        Assert.False(host.Engine.Store.IsDirty, "only the records are saved below");

        ReadOnlyFolder.Lock(folder);
        var best = MissionRecords.Current.Count("mission 2", new MissionResults(3, 3, 3, 90, 40, null, false, true));
        host.RunFrames(2);

        Assert.True(Notice.IsShown);
        Assert.Equal(SaveFailureNotice.Message(SaveFailureReason.ReadOnly), Notice.Text);
        Assert.Equal(best, MissionRecords.Current.Of("mission 2"));
        Assert.False(File.Exists(Path.Combine(folder, MissionRecords.FileName)));
    }

    [ReadOnlyFolderFact]
    public void A_full_screen_ad_over_the_notice_holds_its_time_until_it_closes()
    {
        using var host = AtTheMenus();
        ReadOnlyFolder.Lock(folder);
        host.Engine.Store.SetInt("Cash", 5);
        host.RunFrames(2);
        Assert.True(Notice.IsShown);

        var ad = TestAdScreen.Present(new TestAdShow("test", "interstitial", 60, "", "", null, null));
        host.RunRealSeconds(SaveFailureNotice.ShowSeconds + 2);
        Assert.True(Notice.IsShown, "covered by the ad, the notice has not been read yet");
        ad.Close();
        host.RunRealSeconds(1);
        Assert.True(Notice.IsShown);
        host.RunRealSeconds(SaveFailureNotice.ShowSeconds);
        Assert.False(Notice.IsShown);
    }

    [Fact]
    public void A_session_whose_saves_all_work_shows_no_notice()
    {
        using var host = AtTheMenus();
        host.Engine.Store.SetInt("Cash", 10);
        GameOptions.Save();
        host.RunFrames(5);

        Assert.False(Notice.IsShown);
        Assert.False(host.Engine.Store.IsDirty);
    }
}
