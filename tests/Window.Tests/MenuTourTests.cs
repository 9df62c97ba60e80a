namespace Window.Tests;

/// <summary>
/// A player's tour of the real program with mouse and keyboard alone: give a name, pick mission 1
/// in the level selection, win it through the scope, buy the second rifle with the cash, choose it
/// and its woodland skin, play mission 2 with it, open the prisoner mode from the level selection,
/// come back to it from the pause screen, and leave by Esc back through the menus.
/// </summary>
public sealed class MenuTourTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("farsight-tour-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [VirtualDisplayFact]
    public void From_launch_through_a_won_mission_a_purchase_a_skin_the_next_mission_and_an_endless_mode()
    {
        // A first run writes a fresh profile; the tour's player has saved 1,200 on top of it.
        var first = ProgramRun.Start(["--frames", "240", "--data-dir", folder], virtualDisplay: true);
        Assert.True(first.ExitCode == 0, $"The first run failed: {first}");
        TourSession.Save(folder, "Cash", 1200);

        using (var tour = TourSession.Start(folder))
        {
            tour.WaitFor("Scene 'Menus' loaded.");
            EnterName(tour);
            WinMissionOne(tour);
            BuyAndDressTheSecondRifle(tour);
            PlayMissionTwo(tour);
            PlayThePrisonerMode(tour);
            LeaveByEsc(tour);
            Assert.True(tour.WaitForExit(20), "Esc on the main menu should quit the game.");
            Assert.True(tour.ExitCode == 0, $"The program ended with {tour.ExitCode}:\n{string.Join('\n', tour.Output)}");
        }

        Assert.Equal("Tourist", (string?)TourSession.Saved(folder, "PlayerName"));
        Assert.Equal(3, (int?)TourSession.Saved(folder, "UnlockPlayer1"));
        Assert.Equal(0, (int?)TourSession.Saved(folder, "Cash"));
        Assert.Equal(1, (int?)TourSession.Saved(folder, "CurrentlySelectedPlayer"));
        Assert.Equal(1, (int?)TourSession.Saved(folder, "CurrentlySelectedSkin"));
        Assert.Equal(2, (int?)TourSession.Saved(folder, "CurrentLevelOfStoryOne"));
    }

    private static void EnterName(TourSession tour)
    {
        TourSession.Pause(3);                 // the name field appears two seconds after the panel
        tour.Click(960, 525);                 // the name field
        tour.Type("Tourist");
        tour.Click(960, 683);                 // OK
    }

    private static void WinMissionOne(TourSession tour)
    {
        tour.Click(420, 550);                 // PLAY
        TourSession.Pause(0.8);
        tour.Click(1500, 934);                // START MISSION (mission 1, the only one open)
        tour.WaitFor("level_start {\"level_index\":\"2\"}");
        TourSession.Pause(3);
        tour.Key("Return");                   // accept the briefing
        tour.WaitFor("Cursor captured");
        TourSession.Pause(1.5);
        tour.WheelUp(6);                      // full zoom
        TourSession.Pause(1);
        tour.MoveBy(7, 0);                    // the opening view faces him: a touch right, clear of the hostage
        TourSession.Pause(0.4);
        for (int shot = 0; shot < 3 && !tour.Printed("level_complete"); shot++)
        {
            tour.Button(1);
            TourSession.Pause(2.5);
        }
        tour.WaitFor("level_complete {\"level_index\":\"2\"}", timeout: TimeSpan.FromSeconds(30));
        TourSession.Pause(3);
        tour.Click(677, 796);                 // MENU on the completion screen
        tour.WaitFor("Scene 'Menus' loaded.", occurrence: 2);
        TourSession.Pause(1.5);
    }

    private static void BuyAndDressTheSecondRifle(TourSession tour)
    {
        tour.Click(1500, 840);                // CHANGE RIFLE on the briefing panel
        TourSession.Pause(1.5);
        tour.Click(1260, 920);                // next rifle
        TourSession.Pause(0.6);
        tour.Click(1610, 814);                // BUY (1,500: exactly the cash)
        TourSession.Pause(0.6);
        tour.Click(1610, 814);                // SELECT, where BUY stood
        TourSession.Pause(0.4);
        tour.Click(1610, 444);                // WOODLAND
        TourSession.Pause(0.6);
        tour.Click(96, 192);                  // back to the level selection
        TourSession.Pause(1);
    }

    private static void PlayMissionTwo(TourSession tour)
    {
        tour.Click(1500, 934);                // START MISSION: mission 2 is open now
        tour.WaitFor("level_start {\"level_index\":\"3\"}");
        TourSession.Pause(3);
        tour.Key("Return");
        tour.WaitFor("Cursor captured", occurrence: 2);
        TourSession.Pause(1.5);
        tour.Key("Escape");                   // pause
        TourSession.Pause(0.8);
        tour.Click(1128, 855);                // MAIN MENU on the pause screen
        tour.WaitFor("Scene 'Menus' loaded.", occurrence: 3);
        TourSession.Pause(1.5);
    }

    private static void PlayThePrisonerMode(TourSession tour)
    {
        tour.Click(588, 560);                 // PRISON BREAK: the endless mode starts at once
        tour.WaitFor("Milestone Survival_Mode_Start");
        tour.WaitFor("Scene 'StoryOne_Levels' loaded.", occurrence: 3);
        TourSession.Pause(3);
        tour.Key("Return");                   // accept the mode's briefing
        tour.WaitFor("Cursor captured", occurrence: 3);
        TourSession.Pause(1.5);
        tour.Key("Escape");
        TourSession.Pause(0.8);
        tour.Click(1128, 855);                // MAIN MENU on the pause screen: back to the level selection
        tour.WaitFor("Scene 'Menus' loaded.", occurrence: 4);
        TourSession.Pause(1.5);
    }

    private static void LeaveByEsc(TourSession tour)
    {
        tour.Key("Escape");                   // level selection → main menu
        TourSession.Pause(0.6);
        tour.Key("Escape");                   // main menu → quit
    }
}
