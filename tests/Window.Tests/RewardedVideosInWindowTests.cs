namespace Window.Tests;

/// <summary>
/// The test ad networks' rewarded videos as a player meets them in the window: the double reward
/// offered after a won mission, and the free coins of the top bar. Only a video watched to the end
/// of its countdown pays, it pays once, and a video closed early on a screen since left pays nothing
/// later.
/// </summary>
public sealed class RewardedVideosInWindowTests : IDisposable
{
    // Window points (1280×720) of buttons that sit still on their screens; the free coins are the top bar's plus.
    private static readonly (int X, int Y) DoubleReward = (640, 545), CompletionMenu = (451, 613);
    private static readonly (int X, int Y) NameField = (640, 350), NameOk = (640, 455), FreeCoins = (1217, 49), NoticeOk = (640, 412);
    private static readonly (int X, int Y) PauseMainMenu = (748, 568), LevelsPlay = (280, 365);
    /// <summary>The cash read-out of the top bar.</summary>
    private static readonly (int Left, int Top, int Right, int Bottom) TopBarCash = (1076, 30, 1150, 66);

    private readonly string folder = Directory.CreateTempSubdirectory("farsight-videos-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private int Cash() => SavedProgress.Cash(folder);

    [DrivenWindowFact]
    public void After_mission_one_the_double_reward_pays_once_more_and_free_coins_in_the_menus_pay_100()
    {
        using var game = new DrivenGame(folder, "--mission", "1", "--data-dir", folder);
        var player = new ScriptedPlayer(game);
        var (won, reward) = WinMissionOne(game, player);

        WatchToTheEnd(game, player, DoubleReward, "the double reward");
        Assert.True(game.Until(() => Cash() == won + reward, seconds: 5), $"The double reward should pay {reward} once more: cash {Cash()}, {won} after the win.");

        ClickAt(game, NoticeOk);           // "Doubled the reward"
        game.Pause(0.5);
        ClickAt(game, CompletionMenu);
        game.WaitFor("Scene 'Menus' loaded.");   // on the level selection, where a mission's menu button leads
        GiveName(game, player);
        var before = game.Look("menus-before-coins");
        int saved = Cash();
        Assert.Equal(won + reward, saved);

        WatchToTheEnd(game, player, FreeCoins, "the free coins");
        Assert.True(game.Until(() => Cash() == saved + 100, seconds: 5), $"Free coins should pay 100: cash {Cash()}, {saved} before.");
        ClickAt(game, NoticeOk);           // "You received 100 coins"
        game.Pause(1);
        var after = game.Look("menus-after-coins");
        var (l, t, r, b) = TopBarCash;
        // A digit turned into another redraws dozens of the read-out's pixels; the panel behind it stays put.
        int changed = after.ChangedPixels(before, l, t, r, b);
        Assert.True(changed > 25, $"The top bar's cash read-out did not change with the coins ({changed} pixels changed).");
        Assert.True(before.ChangedPixels(after, 200, t, 1000, b) < 10, "Beside the cash, the top bar should look the same as before.");
        Assert.Equal(saved + 100, Cash());
    }

    [DrivenWindowFact]
    public void A_double_reward_closed_early_then_next_leaves_free_coins_in_the_menus_paying_100_once()
    {
        using var game = new DrivenGame(folder, "--mission", "1", "--data-dir", folder);
        var player = new ScriptedPlayer(game);
        var (won, _) = WinMissionOne(game, player);

        ClickAt(game, DoubleReward);
        game.Pause(1.5);                   // well inside the video's countdown
        Assert.True(player.CloseTestAd(), $"No test video to close after the double reward was asked for.\n{game.Printed}");
        game.Pause(0.8);
        Assert.Equal(won, Cash());
        Assert.True(player.ClickPrimaryButton(), "No NEXT button on the completion screen.");
        game.WaitFor("Scene 'StoryOne_Levels' loaded.", times: 2);
        player.ConfirmBriefing(times: 2);  // mission 2, after the interstitial between missions
        game.Key("Escape");
        game.Pause(0.8);
        ClickAt(game, PauseMainMenu);
        game.WaitFor("Scene 'Menus' loaded.");
        GiveName(game, player);
        Assert.Equal(won, Cash());

        WatchToTheEnd(game, player, FreeCoins, "the free coins");
        Assert.True(game.Until(() => Cash() == won + 100, seconds: 5), $"Free coins should pay 100: cash {Cash()}, {won} before.");
        game.Pause(2);
        Assert.Equal(won + 100, Cash());   // the early-closed double reward's handler never paid on top
    }

    [DrivenWindowFact]
    public void Esc_that_closes_a_free_coins_video_neither_goes_back_nor_quits()
    {
        using var game = new DrivenGame(folder, "--data-dir", folder);
        var player = new ScriptedPlayer(game);
        game.WaitFor("Scene 'Menus' loaded.");
        GiveName(game, player);
        ClickAt(game, LevelsPlay);
        game.Pause(1);
        var levels = game.Look("levels-before-video");

        ClickAt(game, FreeCoins);
        game.Pause(1.5);
        game.Key("Escape");                // closes the video, and only the video
        game.Pause(1.5);
        Assert.False(game.WaitForExit(0.5), "Esc that closed the video also left the game.");
        var after = game.Look("levels-after-video");
        // The maps' card stands still (the briefing beside it types itself out).
        Assert.True(after.ChangedPixels(levels, 40, 175, 745, 680) < 50, "The level selection should show again, as before the video, with no new ad over it.");

        game.Key("Escape");                // back to the main menu
        game.Pause(1.5);
        ClickAt(game, FreeCoins);
        game.Pause(1.5);
        game.Key("Escape");
        Assert.False(game.WaitForExit(2), "Esc that closed the video on the main menu also quit the game.");
        game.Key("Escape");                // now the main menu's own: quit
        Assert.True(game.WaitForExit(5), "Esc on the main menu with nothing open should quit.");
    }

    /// <summary>Plays mission 1 from its briefing to the completion screen; the saved cash after the win and the reward.</summary>
    private (int Won, int Reward) WinMissionOne(DrivenGame game, ScriptedPlayer player)
    {
        game.WaitFor("Scene 'StoryOne_Levels' loaded.");
        player.ConfirmBriefing(times: 1);
        game.Pause(1);
        int start = Cash();
        Assert.True(player.ShootMarkedTarget(), $"Could not shoot mission 1's target.\n{player.Trace}\n{game.Printed}");
        Assert.True(game.Until(() => Cash() > start, seconds: 40), $"Mission 1 was not won (cash {Cash()}).\n{player.Trace}");
        Assert.True(player.WaitForEndScreen(seconds: 10) == true, "Mission 1's completion screen did not show.");
        game.Pause(0.5);
        return (Cash(), Cash() - start);
    }

    /// <summary>Clicks an offer, waits out the video's countdown, then closes the test ad as a player would.</summary>
    private static void WatchToTheEnd(DrivenGame game, ScriptedPlayer player, (int X, int Y) offer, string what)
    {
        ClickAt(game, offer);
        game.Pause(6.5); // the test video's five-second countdown and a margin
        Assert.True(player.CloseTestAd(), $"No test video to close after {what} was asked for.\n{game.Printed}");
        game.Pause(0.8);
    }

    /// <summary>The first visit to the menus asks for a name (an interstitial may come first).</summary>
    private static void GiveName(DrivenGame game, ScriptedPlayer player)
    {
        game.Pause(1.5);
        if (player.CloseTestAd()) game.Pause(0.8);
        game.Pause(2);   // the name field appears two seconds after its panel
        ClickAt(game, NameField);
        game.Type("Viewer");
        ClickAt(game, NameOk);
        game.Pause(1);
    }

    private static void ClickAt(DrivenGame game, (int X, int Y) point)
    {
        game.MoveTo(point.X, point.Y);
        game.Pause(0.2);
        game.Click();
    }
}
