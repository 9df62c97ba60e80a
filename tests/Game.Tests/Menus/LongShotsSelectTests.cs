using Game.Menus.Levels;
using Game.Save;
using Game.Scenes;
using Game.Session.Loading;
using Platform.Core;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Menus;

/// <summary>The level selection's LONG SHOTS: a note while the chapter is closed, its open contracts' tiles start them, the rest stay locked.</summary>
public sealed class LongShotsSelectTests
{
    [Fact]
    public void Before_mission_five_is_won_the_button_only_says_how_to_open_the_chapter()
    {
        using var run = MenuRun.Open(() => PlayerPrefsManager.SetLevelsOfStory_One(5));
        run.Click("Play");
        run.Click("LongShots");
        Assert.False(MenuRun.Shows("LongShotsContainer"));
        Assert.Contains(Component.FindObjectsOfType<Text>(), t => t.text == LongShotsSelect.ClosedMessage && t.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void With_two_open_the_first_two_tiles_start_their_contract_and_the_others_are_locked()
    {
        using var run = MenuRun.Open(() =>
        {
            PlayerPrefsManager.SetLevelsOfStory_One(8);
            PlayerPrefsManager.SetLongShotsOpen(2);
        });
        run.Click("Play");
        run.Click("LongShots");
        Assert.True(MenuRun.Shows("LongShotsContainer"));
        var tiles = Component.FindObjectOfType<LongShotsSelect>()!.tiles;
        Assert.Equal(LongShots.Count, tiles.Count);
        for (int i = 0; i < tiles.Count; i++)
        {
            bool open = i < 2;
            Assert.True(open == tiles[i].GetComponent<Button>()!.interactable, $"long shot {i + 1} clickable: {!open}");
            Assert.True(open != tiles[i].Transform.GetChild(2).GameObject.ActiveSelf, $"long shot {i + 1} lock");
        }
        Assert.Equal("1,150 m", tiles[3].Transform.GetChild(0).GameObject.GetComponent<Text>()!.text);

        run.Click(tiles[1].GetComponent<Button>()!);
        Assert.True(run.Host.RunUntil(() => SceneManager.GetActiveScene().Name == StoryOneLevelsScene.Name, 600));
        Assert.Equal((LongShots.Story, 2), (PlayerPrefsManager.GetStory(), PlayerPrefsManager.GetCurrentLongShot()));
        run.Host.RunFrames(5);
        Assert.True(Component.FindObjectsOfType<Game.Missions.Valley.LongShotTwo>().Count == 1, "The second long shot's mission should be running.");
    }
}
