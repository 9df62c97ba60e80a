using System.Globalization;
using System.Numerics;
using Game.Mission.Loading;
using Game.Save;
using Game.Scenes.UI;
using Platform.Input;
using Platform.Scenes;
using Platform.Timing;
using Platform.UI;

namespace Game.Scenes.Placeholders;

/// <summary>
/// The stand-in for the menus until they are built: it says so on screen and offers the newest
/// unlocked mission, so the game runs from start to mission.
/// </summary>
public static class PlaceholderScenes
{
    public static void BuildMenus()
    {
        Time.TimeScale = 1;
        int mission = StoryMissionNumber.NewestUnlocked(PlayerPrefsManager.GetLevelsOfStory_One());
        var card = PlaceholderScreen.Build("Menus", "The menus are still to come. Until then, play the newest open mission from here.");
        var play = ScreenKit.PrimaryButton("Play", card, ScreenKit.BottomCenter, new Vector2(0, -48), new Vector2(440, 84),
            "PLAY MISSION " + mission.ToString("00", CultureInfo.InvariantCulture), SpriteShape.Play, KeyCode.Return);
        play.onClick.AddListener(() =>
        {
            MissionShortcut.ChooseStoryMission(mission);
            SceneManager.LoadScene(StoryOneLevelsScene.Name);
        });
    }
}
