using Game.Save;
using Game.Session.Loading;
using Platform.Scenes;

namespace Game.Session.Lifecycle;

/// <summary>
/// Where the end and pause screens' buttons lead: the gameplay scene again (for the same or the
/// next mission) or the menus on the level selection. A mission is left once: a second button in
/// the same moment is ignored, so the mission number is raised and the player leaves once.
/// </summary>
public sealed class MissionWaysOut
{
    private bool leaving;

    /// <summary>True the first time only: the one way out taken.</summary>
    public bool Take()
    {
        if (leaving) return false;
        leaving = true;
        return true;
    }

    /// <summary>The gameplay scene again, by its build index (it takes effect next frame).</summary>
    public static void ReloadGameplay() => SceneManager.LoadScene(SceneManager.GetActiveScene().BuildIndex);

    /// <summary>The saved choice moves on to the next mission of the chosen story, and the gameplay scene loads again.</summary>
    public static void NextMission()
    {
        if (PlayerPrefsManager.GetStory() == 1)
            PlayerPrefsManager.SetCurrentLevelOfStoryOne(PlayerPrefsManager.GetCurrentLevelOfStoryOne() + 1);
        else if (PlayerPrefsManager.GetStory() == LongShots.Story)
            PlayerPrefsManager.SetCurrentLongShot(Math.Min(LongShots.Current() + 1, LongShots.PlayableNow()));
        else if (PlayerPrefsManager.GetMap() == 2)
            PlayerPrefsManager.SetCurrentLevelOfStoryTwo(PlayerPrefsManager.GetCurrentLevelOfStoryTwo() + 1);
        ReloadGameplay();
    }

    /// <summary>The menu scene <paramref name="menus"/>, told to open on the level selection.</summary>
    public static void LevelSelection(string menus)
    {
        PlayerPrefsManager.SetNext(3);
        SceneManager.LoadScene(menus);
    }
}
