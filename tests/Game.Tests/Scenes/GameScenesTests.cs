using Game.Save;
using Game.Scenes;
using Game.Screens;
using Game.Session.Data;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Timing;
using Platform.UI;

namespace Game.Tests.Scenes;

public class GameScenesTests
{
    [Fact]
    public void Start_up_hands_over_to_the_menus_whose_start_button_plays_the_newest_mission()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList() });
        PlayerPrefsManager.SetLevelsOfStory_One(4);
        Assert.Equal("Startup", SceneManager.GetActiveScene().Name);

        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().Name == "Menus", maxFrames: 400));
        Assert.InRange(Time.GameTime, 3f, 3.5f);
        host.RunFrames(2);

        Press(host, "Play");
        Press(host, "StartMission");
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().Name == StoryOneLevelsScene.Name, maxFrames: 600));

        Assert.Equal((1, 4), (PlayerPrefsManager.GetStory(), PlayerPrefsManager.GetCurrentLevelOfStoryOne()));
        host.RunFrames(2);
        Assert.True(GameStateManager.instance!.screens.gameObjectiveScreen!.ActiveSelf);
    }

    private static void Press(HeadlessHost host, string button)
    {
        var shown = Engine.Current.AllObjects.Where(o => o.Name == button && o.ActiveInHierarchy).Select(o => o.GetComponent<Button>()).Single(b => b != null);
        Assert.True(shown!.Press(), button);
        host.RunFrames(2);
    }

    [Fact]
    public void Every_mission_object_pays_the_reward_its_briefing_panel_shows()
    {
        using var run = MissionRun.Story(1);
        var levels = Component.FindObjectOfType<LevelLoader>()!.levels;
        var shown = new GameObject("Reward").AddComponent<Text>();
        var panel = new GameObject("Panel").AddComponent<LevelObjective>(p => (p.gameData, p.levelCashText) = (GameData.Shared, shown));
        void AssertPays(int entry, int mission, string what)
        {
            panel.SetObjectiveIndex(entry);
            Assert.True(shown.text == $"Reward {levels[mission]!.GetComponent<LevelManager>()!.onLevelCompleteCash}", $"{what}: the panel shows \"{shown.text}\"");
        }

        Assert.Equal(GameDataEntries.StoryMissionCount + 3 + LongShots.Count, levels.Length);
        for (int k = 1; k <= GameDataEntries.StoryMissionCount; k++) AssertPays(GameDataEntries.StoryEntry(k), k - 1, $"mission {k}");
        AssertPays(GameDataEntries.PrisonerMode, GameDataEntries.PrisonerMode, "the prisoner mode");
        AssertPays(GameDataEntries.ZombieMode, GameDataEntries.ZombieMode, "the zombie mode");
        for (int k = 1; k <= LongShots.Count; k++) AssertPays(LongShots.Entry(k), LongShots.ObjectIndex(k), $"long shot {k}");
    }

    [Fact]
    public void Each_mission_looks_out_from_its_own_rig_over_its_own_environment()
    {
        using var run = MissionRun.Story(7);
        var rig = run.Session.currentPlayer!;
        var view = Camera.main!;

        Assert.True(view.Transform.IsChildOf(rig.Transform));
        Assert.Equal("Environment 07 Docks", Component.FindObjectOfType<LoadEnviroment>()!.env_s[7]!.Name);
        Assert.NotNull(RenderSettings.FindSun());
    }

    [Fact]
    public void The_rifles_are_drawn_by_the_gun_camera_alone_and_everything_else_by_the_view()
    {
        using var run = MissionRun.Story(13);
        var view = Camera.main!;
        var gun = Camera.allCameras.Single(c => c != view && c.Transform.IsChildOf(view.Transform));
        var rifles = view.Transform.Children.Single(c => c.GameObject.Name == "Rifles");
        var renderers = Component.FindObjectsOfType<Platform.Rendering.Renderer>();

        var held = renderers.Where(r => r.Transform.IsChildOf(rifles)).ToList();
        Assert.NotEmpty(held);
        Assert.All(held, r => Assert.True(Draws(gun, r) && !Draws(view, r), $"{r.GameObject.Name} is not drawn by the gun camera alone."));
        Assert.All(renderers.Except(held), r => Assert.True(Draws(view, r), $"{r.GameObject.Name} is not drawn by the view camera."));
    }

    private static bool Draws(Camera camera, Platform.Rendering.Renderer r) => LayerMask.Includes(camera.cullingMask, r.GameObject.Layer);
}
