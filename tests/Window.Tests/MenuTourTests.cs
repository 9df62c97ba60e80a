namespace Window.Tests;

/// <summary>
/// A player's tour of the real program with mouse and keyboard alone: give a name, pick mission 1
/// in the level selection, win it through the scope, buy the second rifle with the cash, choose it
/// and its woodland skin, play mission 2 with it, open the prisoner mode from the level selection,
/// come back to it from the pause screen, and leave by Esc back through the menus.
/// </summary>
public sealed class MenuTourTests : IDisposable
{
    private const string Menus = "Scene 'Menus' loaded.", Captured = "Cursor captured for mouse look.";

    private readonly string folder = Directory.CreateTempSubdirectory("farsight-tour-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DrivenWindowFact]
    public void From_launch_through_a_won_mission_a_purchase_a_skin_the_next_mission_and_an_endless_mode()
    {
        // A first run writes a fresh profile; the tour's player has saved 1,200 on top of it.
        var first = ProgramRun.Start(["--frames", "240", "--data-dir", folder], virtualDisplay: true);
        Assert.True(first.ExitCode == 0, $"The first run failed: {first}");
        SavedProgress.Write(folder, "Cash", 1200);

        // Without the test ads: they come at their own moments.
        using (var tour = new DrivenGame(folder, "--data-dir", folder, "--no-ads"))
        {
            tour.WaitFor(Menus);
            EnterName(tour);
            WinMissionOne(tour, new ScriptedPlayer(tour));
            BuyAndDressTheSecondRifle(tour);
            PlayMissionTwo(tour);
            PlayThePrisonerMode(tour);
            LeaveByEsc(tour);
            Assert.True(tour.WaitForExit(20), "Esc on the main menu should quit the game.");
            Assert.True(tour.ExitCode == 0, $"The program ended with {tour.ExitCode}:\n{tour.Printed}");
        }

        Assert.Equal("Tourist", (string?)SavedProgress.Value(folder, "PlayerName"));
        Assert.Equal(3, (int?)SavedProgress.Value(folder, "UnlockPlayer1"));
        Assert.Equal(0, (int?)SavedProgress.Value(folder, "Cash"));
        Assert.Equal(1, (int?)SavedProgress.Value(folder, "CurrentlySelectedPlayer"));
        Assert.Equal(1, (int?)SavedProgress.Value(folder, "CurrentlySelectedSkin"));
        Assert.Equal(2, (int?)SavedProgress.Value(folder, "CurrentLevelOfStoryOne"));
    }

    private static void EnterName(DrivenGame tour)
    {
        tour.Pause(3);                        // the name field appears two seconds after the panel
        tour.ClickReference(960, 525);        // the name field
        tour.Type("Tourist");
        tour.ClickReference(960, 683);        // OK
    }

    private static void WinMissionOne(DrivenGame tour, ScriptedPlayer player)
    {
        tour.ClickReference(420, 550);        // PLAY
        tour.Pause(0.8);
        tour.ClickReference(1500, 934);       // START MISSION (mission 1, the only one open)
        tour.WaitFor("level_start {\"level_index\":\"2\"}");
        tour.Pause(3);
        tour.Key("Return");                   // accept the briefing
        tour.WaitFor(Captured);
        tour.Pause(1);
        // Found by his marker wherever the opening view leaves him, as a player finds him.
        Assert.True(player.ShootMarkedTarget(), $"Could not bring the kidnapper under the reticle.\n{player.Trace}\n{tour.Printed}");
        tour.WaitFor("level_complete {\"level_index\":\"2\"}", seconds: 30);
        tour.Pause(3);
        tour.ClickReference(677, 920);        // MENU on the completion screen
        tour.WaitFor(Menus, times: 2);
        tour.Pause(1.5);
    }

    private static void BuyAndDressTheSecondRifle(DrivenGame tour)
    {
        tour.ClickReference(1500, 840);       // CHANGE RIFLE on the briefing panel
        tour.Pause(1.5);
        tour.ClickReference(1260, 920);       // next rifle
        tour.Pause(0.6);
        tour.ClickReference(1610, 814);       // BUY (1,500: exactly the cash)
        tour.Pause(0.6);
        tour.ClickReference(1610, 814);       // SELECT, where BUY stood
        tour.Pause(0.4);
        tour.ClickReference(1610, 444);       // WOODLAND
        tour.Pause(0.6);
        tour.ClickReference(96, 192);         // back to the level selection
        tour.Pause(1);
    }

    private static void PlayMissionTwo(DrivenGame tour)
    {
        tour.ClickReference(1500, 934);       // START MISSION: mission 2 is open now
        tour.WaitFor("level_start {\"level_index\":\"3\"}");
        tour.Pause(3);
        tour.Key("Return");
        tour.WaitFor(Captured, times: 2);
        tour.Pause(1.5);
        tour.Key("Escape");                   // pause
        tour.Pause(1);
        tour.ClickReference(1128, 855);       // MAIN MENU on the pause screen
        tour.WaitFor(Menus, times: 3);
        tour.Pause(1.5);
    }

    private static void PlayThePrisonerMode(DrivenGame tour)
    {
        tour.ClickReference(588, 560);        // PRISON BREAK: the endless mode starts at once
        tour.WaitFor("Milestone Survival_Mode_Start");
        tour.WaitFor("Scene 'StoryOne_Levels' loaded.", times: 3);
        tour.Pause(3);
        tour.Key("Return");                   // accept the mode's briefing
        tour.WaitFor(Captured, times: 3);
        tour.Pause(1.5);
        tour.Key("Escape");
        tour.Pause(1);
        tour.ClickReference(1128, 855);       // MAIN MENU on the pause screen: back to the level selection
        tour.WaitFor(Menus, times: 4);
        tour.Pause(1.5);
    }

    private static void LeaveByEsc(DrivenGame tour)
    {
        tour.Key("Escape");                   // level selection → main menu
        tour.Pause(0.8);
        tour.Key("Escape");                   // main menu → quit
    }
}
