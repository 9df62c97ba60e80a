using Platform.Tests.Storage;

namespace Window.Tests;

/// <summary>The save folder turns read-only during play: the player is told on screen when the reward cannot be saved, and plays on.</summary>
public sealed class SaveNoticeInWindowTests : IDisposable
{
    private const string Loaded = "Scene 'StoryOne_Levels' loaded.";
    private const string Told = "Told the player that progress could not be saved (the save folder is read-only).";

    private readonly string folder = Directory.CreateTempSubdirectory("farsight-save-notice-").FullName;
    private readonly string shots = Directory.CreateTempSubdirectory("farsight-save-notice-shots-").FullName;

    public void Dispose()
    {
        ReadOnlyFolder.Unlock(folder);
        Directory.Delete(folder, recursive: true);
        Directory.Delete(shots, recursive: true);
    }

    private static bool IsNoticeRed((int R, int G, int B) c) => Math.Abs(c.R - 226) < 36 && Math.Abs(c.G - 72) < 36 && Math.Abs(c.B - 64) < 36;

    [DrivenReadOnlyFact]
    public void A_reward_that_cannot_be_saved_is_told_on_screen_and_play_goes_on_to_the_next_mission()
    {
        using var game = new DrivenGame(shots, "--mission", "1", "--data-dir", folder);
        var player = new ScriptedPlayer(game);
        game.WaitFor(Loaded);
        player.ConfirmBriefing(1);
        game.Pause(1);
        int cashBefore = SavedProgress.Cash(folder);
        ReadOnlyFolder.Lock(folder);

        Assert.True(player.ShootMarkedTarget(), $"Could not bring the marked target under the reticle.\n{player.Trace}\n{game.Printed}");
        game.WaitFor(Told, seconds: 40);
        // The notice's red heading and lock, under the banner at the top of the screen; told in the
        // frame that draws it, so the display may show it a frame or two after the line.
        Assert.True(game.Until(() => game.Look().Find(IsNoticeRed, least: 60, left: 250, top: 140, right: 1030, bottom: 240) is not null, seconds: 5),
            "The notice should show under the banner for a few seconds.");
        game.Look("save-notice");
        Assert.Equal(1, game.Count("Told the player"));

        // Play goes on: the completion screen, its NEXT, and the next mission's briefing and play. The
        // notice stands over the card's title while it shows, so the title is read once it has gone.
        Assert.True(game.Until(() => game.Look().Find(IsNoticeRed, least: 60, left: 250, top: 140, right: 1030, bottom: 240) is null, seconds: 12),
            "The notice should go after a few seconds.");
        Assert.True(player.WaitForEndScreen(seconds: 15) == true, "Mission 1's completion screen did not show.");
        Assert.True(player.ClickPrimaryButton(), "No NEXT button on the completion screen.");
        game.WaitFor(Loaded, times: 2);
        player.ConfirmBriefing(2);
        Assert.Equal(cashBefore, SavedProgress.Cash(folder));

        // Once the folder can be written again, the reward kept in the game is saved, and the player is not told twice.
        ReadOnlyFolder.Unlock(folder);
        Assert.True(game.Until(() => SavedProgress.Cash(folder) > cashBefore, seconds: 10), "The reward was not saved once the folder could be written.");
        Assert.Equal(1, game.Count("Told the player"));
    }
}
