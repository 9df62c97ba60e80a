namespace Window.Tests;

/// <summary>
/// A menu nobody touches is not drawn again frame after frame, yet the window goes on showing it,
/// and what the pointer does shows at once and goes again.
/// </summary>
public sealed class StillMenuTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("farsight-still-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The PLAY button in window pixels (reference 80..720 × 520..640 at 1280×720), and a point over nothing.
    private const int Left = 60, Top = 330, Right = 480, Bottom = 400;
    private const int NowhereX = 1100, NowhereY = 200;

    [DrivenWindowFact]
    public void A_menu_left_alone_keeps_its_picture_and_a_hover_shows_and_goes()
    {
        var first = ProgramRun.Start(["--frames", "240", "--data-dir", folder], virtualDisplay: true);
        Assert.True(first.ExitCode == 0, $"The first run failed: {first}");
        SavedProgress.Write(folder, "IsPlayerNameSet", 3);

        using var game = new DrivenGame(folder, "--data-dir", folder, "--no-ads");
        game.WaitFor("Scene 'Menus' loaded.");
        game.MoveTo(NowhereX, NowhereY);
        game.Pause(3);

        var still = game.Look("still");
        Assert.True(still.Find(IsAmber) is not null, "The main menu's PLAY button should be on screen.");
        // Longer than the city's kept picture and the window's refresh: redrawn, it is the same picture.
        game.Pause(1.5);
        var later = game.Look("later");
        Assert.Equal(0, later.ChangedPixels(still, 0, 0, DrivenGame.Width, DrivenGame.Height, threshold: 2));

        // Sooner than the window's own refresh: a hover must show in the next frame.
        game.MoveTo(280, 366);
        game.Pause(0.2);
        var hovered = game.Look("hovered");
        Assert.True(hovered.ChangedPixels(still, Left, Top, Right, Bottom, threshold: 8) > 1000, "Hovering PLAY should light it up.");

        game.MoveTo(NowhereX, NowhereY);
        game.Pause(0.5);
        var away = game.Look("away");
        Assert.Equal(0, away.ChangedPixels(still, Left, Top, Right, Bottom, threshold: 2));

        game.ClickReference(420, 550);        // PLAY
        game.Pause(1.5);
        var levels = game.Look("levels");
        Assert.True(levels.ChangedPixels(still, 0, 0, DrivenGame.Width, DrivenGame.Height) > 50_000, "PLAY should open the level selection.");
    }

    private static bool IsAmber((int R, int G, int B) c) => c.R > 200 && c.G is > 120 and < 200 && c.B < 90;
}
