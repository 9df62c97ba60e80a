using System.Numerics;
using Game.Screens;
using Game.Session.Data;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Platform.Core;
using Platform.Hosting;
using Platform.Timing;
using Platform.UI;

namespace Game.Tests.Mission;

/// <summary>The briefing behind a cut scene with its skip button, the outline button's sequence, and the rig's spawn.</summary>
public sealed class CutSceneAndOutlineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameStateManager session;
    private readonly TextTyper typer;

    public CutSceneAndOutlineTests()
    {
        typer = new GameObject("Objective").AddComponent<TextTyper>(t => t.textt = t.GameObject.AddComponent<Text>());
        session = new GameObject("Session").AddComponent<GameStateManager>(s =>
        {
            s.gameData = GameData.Shared;
            s.screens.gameObjectiveScreen = Hidden("Briefing");
            s.screens.skipButton = Hidden("Skip");
            s.screens.outlineButton = new GameObject("Outline");
            s.screens.objectiveTextTyperwithOutCutScene = typer;
            s.screens.hintText = new GameObject("Hint").AddComponent<Text>();
            s.secondsOfCurrentLevel = 40;
            s.minutesOfCurrentLevel = 1;
        });
        host.RunFrame();
    }

    public void Dispose() => host.Dispose();

    private static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    private LevelManager Mission() => new GameObject("Mission").AddComponent<LevelManager>(m => m.Enabled = false);

    [Fact]
    public void A_cut_scene_briefing_offers_its_skip_after_the_delay_and_counts_down_from_the_scenes_limit()
    {
        MissionShortcut.ChooseStoryMission(4);
        session.SetCurrentLevelObjective(700, true, 5, 9, canSkipCutScene: false, getSkipTime: 3, useMap: false, Mission(), null);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(session.screens.gameObjectiveScreen!.ActiveSelf);
        Assert.Equal((40f, 1f, 700), (session.seconds, session.minutes, session.levelCash));
        Assert.Equal("", typer.myText);

        host.RunGameSeconds(2.9f);
        Assert.False(session.screens.skipButton!.ActiveSelf);
        host.RunGameSeconds(0.2f);
        Assert.True(session.screens.skipButton!.ActiveSelf);

        session.SkipCutScene();
        Assert.False(session.screens.skipButton!.ActiveSelf);
        Assert.Equal(GameData.Shared.levelObjectives[GameDataEntries.StoryEntry(4)], typer.myText);
        Assert.Equal(GameData.Shared.levelHints[GameDataEntries.StoryEntry(4)], session.screens.hintText!.text);
    }

    [Fact]
    public void A_cut_scene_that_may_be_skipped_at_once_schedules_no_offer_and_a_second_offer_shows_nothing()
    {
        session.SetCurrentLevelObjective(0, false, 0, 0, canSkipCutScene: true, getSkipTime: 1, useMap: false, Mission(), null);
        host.RunGameSeconds(3);
        Assert.False(session.screens.skipButton!.ActiveSelf);

        session.CutSceneCompleted();
        Assert.True(session.screens.skipButton!.ActiveSelf);
        session.SkipCutScene();
        session.CutSceneCompleted();
        Assert.False(session.screens.skipButton!.ActiveSelf);
    }

    [Fact]
    public void The_outline_holds_four_seconds_blinks_eight_times_and_the_button_returns_after_five_point_nine()
    {
        Time.TimeScale = 1;
        session.OnClick_ToggleOutline();
        Assert.True(session.outlineCheck);
        Assert.False(session.screens.outlineButton!.ActiveSelf);

        var flags = new List<(double At, bool Flag)>();
        double start = host.Engine.Clock.GameTimeExact;
        while (host.Engine.Clock.GameTimeExact - start < 6.2)
        {
            host.RunFrame(0.002f); // short frames: each of the ten waits may end up to a frame late
            flags.Add((host.Engine.Clock.GameTimeExact - start, session.outlineCheck));
            if (session.screens.outlineButton.ActiveSelf) break;
        }

        Assert.All(flags.Where(f => f.At < 3.99), f => Assert.True(f.Flag));
        int changes = flags.Zip(flags.Skip(1)).Count(p => p.First.Flag != p.Second.Flag);
        Assert.Equal(OutlineChanges, changes);
        Assert.False(flags[^1].Flag);
        Assert.InRange(flags[^1].At, 5.89, 5.93);
    }

    // Eight inversions starting from true, then the clear: false, true, … true, false.
    private const int OutlineChanges = OutlineSequence.Blinks + 1;

    [Fact]
    public void The_spawn_routine_lifts_the_rig_two_metres_and_lets_the_countdown_run_a_frame_later()
    {
        var rig = new GameObject("Player");
        rig.Transform.Position = new Vector3(3, 10, -4);
        session.currentPlayer = rig;
        session.timeCheck = false;

        session.StartCoroutine(session.SpawnPlayer(null));
        Assert.False(rig.ActiveSelf);
        Assert.Equal(new Vector3(3, 12, -4), rig.Transform.Position);
        host.RunFrame();
        Assert.True(rig.ActiveSelf);
        Assert.True(session.timeCheck);

        rig.SetActive(false);
        session.SpawnPlayer();
        Assert.True(rig.ActiveSelf);
    }
}
