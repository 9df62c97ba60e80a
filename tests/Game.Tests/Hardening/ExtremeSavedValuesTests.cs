using System.Numerics;
using Game.Combat.Rifle;
using Game.Scenes;
using Game.Session.Data;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Hardening;

/// <summary>
/// Every saved key at once at an extreme of its kind (the largest and smallest ints, negative,
/// NaN, infinity, a megabyte of text, the wrong kind): every scene opens, every button of the
/// first menu screen can be pressed, and every mission starts and plays, with no failure logged.
/// </summary>
public sealed class ExtremeSavedValuesTests
{
    public static TheoryData<string> Profiles => new(ExtremeProfile.All.Select(p => p.Name));

    private static void AssertNoFailure(Log log, string where)
    {
        var failures = log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.True(failures.Count == 0, $"{where}: {string.Join("\n", failures)}");
    }

    [Theory]
    [MemberData(nameof(Profiles))]
    public void Start_up_leads_to_the_menus_and_every_button_there_can_be_pressed(string profile)
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.SetBuildList(GameScenes.BuildList());
        ExtremeProfile.Named(profile).Write(host.Engine.Store);

        host.Engine.Scenes.LoadImmediately(GameScenes.StartupIndex);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().BuildIndex == GameScenes.MenusIndex, maxFrames: 60 * 10),
            "start-up did not lead to the menus");
        host.RunFrames(30);
        AssertNoFailure(host.Log, "start-up and menus");

        int buttons = VisibleButtons().Count;
        Assert.True(buttons > 0, "the menus show no button");
        for (int i = 0; i < buttons; i++)
        {
            ExtremeProfile.Named(profile).Write(host.Engine.Store);
            host.Engine.Scenes.LoadImmediately(GameScenes.MenusIndex);
            host.RunFrames(2);
            var button = VisibleButtons().ElementAtOrDefault(i);
            if (button is null) continue;
            Press(host, button);
            host.RunFrames(60);
            AssertNoFailure(host.Log, $"menus, button {button.GameObject.Name}");
        }
    }

    [Theory]
    [MemberData(nameof(Profiles))]
    public void With_the_mission_choice_itself_at_the_extreme_a_mission_starts_or_the_game_goes_back_to_the_menus(string profile)
    {
        using var run = new MissionRun();
        ExtremeProfile.Named(profile).Write(run.Host.Engine.Store);
        run.OpenGameplay();
        run.Run(120);

        AssertNoFailure(run.Host.Log, profile);
        bool briefing = GameStateManager.instance != null && run.Shows(GameStateManager.instance.screens.gameObjectiveScreen);
        bool menus = SceneManager.GetActiveScene().BuildIndex == GameScenes.MenusIndex;
        Assert.True(briefing || menus, $"{profile}: neither a briefing nor the menus, the player is stuck");
    }

    /// <summary>Each story mission and endless mode once, the profiles taken in turn.</summary>
    public static TheoryData<int, string> Missions()
    {
        var data = new TheoryData<int, string>();
        for (int k = 1; k <= GameDataEntries.StoryMissionCount + 2; k++) data.Add(k, ExtremeProfile.All[k % ExtremeProfile.All.Length].Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void Every_mission_starts_and_plays_with_a_rifle_in_hand(int mission, string profile)
    {
        using var run = new MissionRun();
        ExtremeProfile.Named(profile).Write(run.Host.Engine.Store);
        if (mission <= GameDataEntries.StoryMissionCount) MissionShortcut.ChooseStoryMission(mission);
        else MissionShortcut.ChooseEndlessMode(mission == GameDataEntries.StoryMissionCount + 1 ? EndlessMode.Prisoner : EndlessMode.Zombie);
        string where = $"{profile}, mission {mission}";
        run.OpenGameplay();
        AssertNoFailure(run.Host.Log, where + " opening");
        Assert.True(run.Shows(run.Session.screens.gameObjectiveScreen), $"{where}: no briefing");

        run.Confirm();
        run.Host.Input.NudgeAxis("Mouse X", 3f);
        run.Host.Input.NudgeAxis("Mouse Y", -2f);
        run.Host.Input.PressButton("Fire1");
        run.RunGame(1.5f);
        run.Host.Input.ReleaseButton("Fire1");
        run.RunGame(0.5f);

        AssertNoFailure(run.Host.Log, where + " play");
        // The shot may have felled a target the opening view faces: the rig is then hidden while the bullet camera follows it.
        var holder = run.Session.currentPlayer?.GetComponentInChildren<GunHolder>(includeInactive: true);
        Assert.True(holder?.CurrentGun != null, $"{where}: no rifle in hand");
        var forward = holder!.FPScamera!.Transform.Forward;
        Assert.True(float.IsFinite(forward.X) && float.IsFinite(forward.Y) && float.IsFinite(forward.Z) && forward.Length() > 0.5f,
            $"{where}: the view is lost ({forward})");
    }

    private static List<Button> VisibleButtons() =>
        Component.FindObjectsOfType<Button>()
            .Where(b => b.GameObject.ActiveInHierarchy && b.interactable && b.GetComponent<Graphic>() != null)
            .OrderBy(b => b.GameObject.Name, StringComparer.Ordinal)
            .ToList();

    private static void Press(HeadlessHost host, Button button)
    {
        host.Input.MovePointer(button.GetComponent<Graphic>()!.ScreenRect.Center);
        host.Input.PressPointer();
        host.RunFrame();
        host.Input.ReleasePointer();
        host.RunFrame();
    }
}
