namespace Window.Tests;

/// <summary>The real program played the way a person plays it: xdotool's hands on the mouse and keys, screenshots for eyes.</summary>
public sealed class PlayedByMouseTests : IDisposable
{
    private const string Loaded = "Scene 'StoryOne_Levels' loaded.";
    private const string Captured = "Cursor captured for mouse look.";
    private const string Freed = "Cursor freed.";

    private readonly string folder = Directory.CreateTempSubdirectory("farsight-played-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The cash the game saved in its progress file (0 before it has one).</summary>
    private int SavedCash() => SavedProgress.Cash(folder);

    private static double ViewChange(Frame a, Frame b) => a.DifferenceFrom(b, 0, 130, DrivenGame.Width - 160, DrivenGame.Height - 160);

    [DrivenWindowFact]
    public void Mouse_motion_alone_turns_the_view_and_Esc_frees_the_cursor_and_a_click_takes_it_back()
    {
        using var game = new DrivenGame(folder, "--mission", "1", "--data-dir", folder);
        var player = new ScriptedPlayer(game);
        game.WaitFor(Loaded);
        player.ConfirmBriefing(times: 1);
        game.Pause(0.8);

        var first = game.Look();
        game.Pause(0.4);
        var still = game.Look();
        game.Move(160, 60); // no button held
        game.Pause(0.6);
        var turned = game.Look("turned");
        double idle = ViewChange(first, still), moved = ViewChange(still, turned);
        Assert.True(moved > 3 * idle + 8, $"Moving the mouse with no button held should turn the view: the picture changed by {moved:0.0} (by {idle:0.0} standing still).");
        Assert.True(game.CursorHidden, "While the mouse turns the view, the pointer should not show.");

        game.Tap("Escape"); // a quick tap, likely let go before the next frame, still pauses
        game.WaitFor(Freed, seconds: 10);
        game.Pause(0.5);
        Assert.False(game.CursorHidden, "On the pause screen the pointer should show.");
        var pointer = game.PointerAt();
        game.Move(0, 100);
        game.Pause(0.3);
        Assert.Equal((pointer.X, pointer.Y + 100), game.PointerAt());
        game.Move(0, -100);
        Assert.True(player.ClickPrimaryButton(), "No resume button on the pause screen.");
        game.WaitFor(Captured, seconds: 10, times: 2);
        game.Pause(0.5);
        var resumed = game.Look();
        game.Move(-160, 0);
        game.Pause(0.6);
        Assert.True(ViewChange(resumed, game.Look()) > 3 * idle + 8, "After resuming, mouse motion should turn the view again.");
        Assert.True(game.CursorHidden, "After resuming, the pointer should be hidden again.");
    }

    [DrivenWindowFact]
    public void A_player_with_only_the_mouse_wins_missions_one_and_two()
    {
        using var game = new DrivenGame(folder, "--mission", "1", "--data-dir", folder);
        var player = new ScriptedPlayer(game);
        for (int mission = 1; mission <= 2; mission++)
        {
            game.WaitFor(Loaded, times: mission);
            player.ConfirmBriefing(mission);
            game.Pause(1);
            int cashBefore = SavedCash();
            Assert.True(player.ShootMarkedTarget(), $"Could not bring mission {mission}'s marked target under the reticle.\n{player.Trace}\n{game.Printed}");
            // The completion pays the reward into the saved progress: the game's own record of the win.
            Assert.True(game.Until(() => SavedCash() > cashBefore, seconds: 40), $"Mission {mission} was not won (cash {SavedCash()}).\n{player.Trace}");
            game.Pause(1);
            game.Look($"mission-{mission}-end");
            if (mission == 1) Assert.True(player.WaitForEndScreen(seconds: 10) == true, "Mission 1's completion screen did not show.");
            if (mission == 1) Assert.True(player.ClickPrimaryButton(), "No NEXT button on the completion screen.");
        }
    }

    [DrivenWindowFact]
    public void A_player_who_misses_and_lets_the_clock_run_out_reads_time_over_on_the_card_and_in_the_analytics()
    {
        using var game = new DrivenGame(folder, "--mission", "2", "--no-ads", "--data-dir", folder);
        var player = new ScriptedPlayer(game);
        game.WaitFor(Loaded);
        player.ConfirmBriefing(times: 1);
        game.Pause(1);
        game.Move(-400, -150); // well away from the dealer, up into the sky
        game.Pause(0.5);
        game.Click();          // a miss
        // The minute runs in game time; a loaded machine's frames give it less than real time.
        game.WaitFor("Mission failed: Time Over.", seconds: 240);
        Assert.True(player.WaitForEndScreen(seconds: 10) == false, "The failure card did not show after time over.");
        var card = game.Look("time-over-card");
        // The cause stands on the card under its subtitle, in amber: "Time Over.", then the rule.
        Assert.NotNull(card.Find(c => c.R > 225 && c.G is > 150 and < 215 && c.B < 115, least: 80, left: 500, top: 225, right: 780, bottom: 290));

        var journal = File.ReadAllLines(Path.Combine(folder, Game.Services.AnalyticsJournal.FileName))
            .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)
            .Where(l => l.TryGetProperty("event", out var e) && e.GetString() == "level_fail").ToList();
        var fail = Assert.Single(journal).GetProperty("parameters");
        Assert.Equal("Time Over.", fail.GetProperty("cause").GetString());
        Assert.Equal("3", fail.GetProperty("level_index").GetString());
    }

    [DrivenWindowFact]
    public void F11_tapped_quickly_goes_full_screen_and_back()
    {
        using var game = new DrivenGame(folder, "--mission", "1", "--width", "960", "--height", "540", "--data-dir", folder);
        game.WaitFor(Loaded);
        game.Pause(1);
        Assert.Equal((960, 540), game.WindowSize());
        game.Tap("F11");
        Assert.True(game.Until(() => game.WindowSize() == (DrivenGame.Width, DrivenGame.Height), seconds: 5), $"F11 should fill the display, the window is {game.WindowSize()}.");
        game.Pause(0.5);
        game.Tap("F11");
        Assert.True(game.Until(() => game.WindowSize() == (960, 540), seconds: 5), $"F11 again should give the window back its size, it is {game.WindowSize()}.");
    }
}
