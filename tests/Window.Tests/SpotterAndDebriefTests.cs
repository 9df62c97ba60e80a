/*
 * Plays one mission with the spotter inset switched on and checks two views by screenshot: the
 * inset while scoped, and the debrief opened after a missed shot. The steps depend on each other:
 * the option is written before the game starts, the cursor must be captured before the mouse can
 * aim, and the unscoped frame is kept as the reference for the debrief picture.
 */
namespace Window.Tests;

/// <summary>The spotter inset and the shot debrief in the real program, played with xdotool and looked at in screenshots.</summary>
public sealed class SpotterAndDebriefTests : IDisposable
{
    private const string Loaded = "Scene 'StoryOne_Levels' loaded.";
    private const string Captured = "Cursor captured for mouse look.";

    /// <summary>The inset's picture at 1280×720: left of the lens, under the objective.</summary>
    private const int InsetLeft = 32, InsetTop = 152, InsetRight = 304, InsetBottom = 300;

    private readonly string folder = Directory.CreateTempSubdirectory("farsight-spotter-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Share of the inset's area that is lit (the black band beyond the lens is not).</summary>
    private static double LitShare(Frame f)
    {
        // Sampling every third pixel both ways gives 91 columns by 50 rows, 4550 samples, which is
        // plenty for a share.
        int lit = 0, all = 0;
        for (int y = InsetTop; y < InsetBottom; y += 3)
            for (int x = InsetLeft; x < InsetRight; x += 3)
            {
                var (r, g, b) = f.At(x, y);
                // The three channels are summed, so (30, 30, 30) still counts as dark and (31, 30,
                // 30) as lit.
                if (r + g + b > 90) lit++;
                all++;
            }
        return (double)lit / all;
    }

    [DrivenWindowFact]
    public void The_scope_brings_the_spotter_inset_and_a_missed_shot_opens_its_debrief()
    {
        // Must be in the data folder before the game is launched on the next line.
        File.WriteAllText(Path.Combine(folder, "options.json"), "{ \"SpotterInset\": true }");
        using var game = new DrivenGame(folder, "--mission", "1", "--data-dir", folder, "--no-ads");
        game.WaitFor(Loaded);
        game.Pause(1.5);
        game.Key("Return");
        game.WaitFor(Captured, seconds: 15);
        game.Pause(0.8);

        game.Click(3);
        game.Pause(1.5);
        var scoped = game.Look("scoped");
        Assert.True(LitShare(scoped) > 0.9, $"Through the scope the inset should show the world left of the lens; {LitShare(scoped):P0} of it is lit.");
        // The same button that raised the scope lowers it again, so the reference frame below
        // shows the plain rifle view.
        game.Click(3);
        game.Pause(1);
        var unscoped = game.Look();
        // Swings the aim aside before firing, as the test needs a shot that misses.
        game.Move(150, 0);
        game.Pause(0.6);

        game.Click(1);
        game.Pause(1.5);
        game.Key("Tab");
        game.WaitFor("Shot debrief:", seconds: 10);
        Assert.Contains("MISS", game.Printed);
        game.Pause(2);
        var debrief = game.Look("debrief");
        // Compares only a region in the right and lower middle of the screen, clear of the inset's
        // rectangle, which ends at x 304.
        Assert.True(debrief.DifferenceFrom(unscoped, 420, 300, 1240, 600) > 20, "The debrief's camera should show the world from elsewhere than the rifle.");
        game.Key("Escape");
        game.Pause(1);
        Assert.True(game.Look("closed").DifferenceFrom(debrief, 420, 300, 1240, 600) > 20, "Esc should leave the debrief for the pause screen.");
    }
}
