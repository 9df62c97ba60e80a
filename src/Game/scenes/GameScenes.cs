using Game.Menus;
using Game.Missions;
using Game.Save;
using Game.Scenes.Startup;
using Game.Session.Data;
using Platform.Scenes;

namespace Game.Scenes;

/// <summary>The build list: 0 the start-up scene, 1 "Menus", 2 "StoryOne_Levels".</summary>
public static class GameScenes
{
    public const int StartupIndex = 0;
    public const int MenusIndex = 1;
    public const int GameplayIndex = 2;

    /// <summary>
    /// The three scenes in order. The level data table is loaded first, and the mission catalog
    /// checked against it, so a missing or broken table stops the start here with its
    /// <see cref="GameDataException"/>, before any scene opens.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> BuildList()
    {
        MissionCatalog.CheckAgainst(GameData.Shared);
        return
        [
            new SceneDefinition(StartupScene.Name, WithSaveNotice(StartupScene.Build)),
            new SceneDefinition(MenusScene.Name, WithSaveNotice(MenusScene.Build), MenusScene.Prepare),
            new SceneDefinition(StoryOneLevelsScene.Name, WithSaveNotice(StoryOneLevelsScene.Build), StoryOneLevelsScene.Prepare),
        ];
    }

    /// <summary>A failed save is told on whichever scene is up, so every scene makes sure the notice exists.</summary>
    private static Action WithSaveNotice(Action build) => () =>
    {
        build();
        SaveFailureNotice.Ensure();
    };
}
