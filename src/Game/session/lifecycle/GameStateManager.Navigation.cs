using System.Collections;
using Game.Save;
using Game.Services;
using Game.Session.Loading;
using Platform.Scenes;
using Platform.Timing;

namespace Game.Session.Lifecycle;

// Pause and resume, the end screens' ways out of the mission, the break between scenes and
// the asynchronous load with its progress display.
public sealed partial class GameStateManager
{
    private bool paused;
    private bool countdownRanBeforePause;
    private bool leaving;

    /// <summary>True while the pause screen holds the mission.</summary>
    public bool IsPaused => paused;

    /// <summary>
    /// The pause button (Esc): stops time and says so (the banner follows). Only a mission being played pauses;
    /// the key does nothing on the briefing, the end screens or after time over.
    /// </summary>
    public void PauseGame()
    {
        if (paused || !isGameRunning || !ending.IsOpen) return;
        paused = true;
        countdownRanBeforePause = timeCheck;
        isGameRunning = false;
        Screens.ShowPause();
        Time.TimeScale = 0;
        Paused?.Invoke();
    }

    /// <summary>
    /// The pause screen's resume button: time runs again and it says so (a fresh banner follows). The countdown
    /// continues only if it ran before the pause: a mission whose end is already pending keeps its
    /// countdown stopped, so time over cannot overtake that end.
    /// </summary>
    public void ResumeGame()
    {
        if (!paused) return;
        paused = false;
        Time.TimeScale = 1;
        timeCheck = countdownRanBeforePause;
        Screens.HidePause();
        isGameRunning = true;
        Resumed?.Invoke();
    }

    /// <summary>Replays the mission: the gameplay scene again, by its build index.</summary>
    public void RetryButton() => Leave(() => SceneManager.LoadScene(SceneManager.GetActiveScene().BuildIndex));

    /// <summary>The next mission of the chosen story, then the gameplay scene again.</summary>
    public void NextButton() => Leave(() =>
    {
        if (PlayerPrefsManager.GetStory() == 1)
            PlayerPrefsManager.SetCurrentLevelOfStoryOne(PlayerPrefsManager.GetCurrentLevelOfStoryOne() + 1);
        else if (PlayerPrefsManager.GetStory() == LongShots.Story)
            PlayerPrefsManager.SetCurrentLongShot(Math.Min(LongShots.Current() + 1, LongShots.PlayableNow()));
        else if (PlayerPrefsManager.GetMap() == 2)
            PlayerPrefsManager.SetCurrentLevelOfStoryTwo(PlayerPrefsManager.GetCurrentLevelOfStoryTwo() + 1);
        SceneManager.LoadScene(SceneManager.GetActiveScene().BuildIndex);
    });

    /// <summary>Back to the menus, which open on the level selection.</summary>
    public void LevelsButton() => Leave(LoadMenusOnLevelSelection);

    /// <summary>The same as <see cref="LevelsButton"/>: the menus open on the level selection.</summary>
    public void MainMenuButton() => Leave(LoadMenusOnLevelSelection);

    /// <summary>
    /// Back to the level selection from a gameplay scene that found nothing to play: no mission was
    /// left, so the way out offers no break and none of its turns is spent.
    /// </summary>
    public void LeaveWithNothingToPlay() => Leave(LoadMenusOnLevelSelection, offerAd: false);

    private void LoadMenusOnLevelSelection()
    {
        PlayerPrefsManager.SetNext(3);
        SceneManager.LoadScene(canvasSceneName);
    }

    /// <summary>
    /// Every way out: the loading screen, normal time, the scene load (it takes effect next frame)
    /// and the word that the player left (the services then show one interstitial over the loading
    /// screen). A second button in the same moment is ignored, so the mission number is raised and
    /// the player leaves once.
    /// </summary>
    private void Leave(Action requestLoad, bool offerAd = true)
    {
        if (leaving) return;
        leaving = true;
        Screens.ShowLoading();
        Time.TimeScale = 1;
        requestLoad();
        Left?.Invoke(offerAd);
    }

    /// <summary>One interstitial, the networks taking turns over the process (the way out's own break, for binding).</summary>
    public void DisplayAds() => InterstitialPacing.Offer();

    /// <summary>Loads the scene with build index <paramref name="a"/> in the background while the loading screen follows it.</summary>
    public IEnumerator LoadTheLevel(int a) => FollowLoad(() => SceneManager.LoadSceneAsync(a));

    /// <summary>Loads the scene named <paramref name="a"/> in the background while the loading screen follows it.</summary>
    public IEnumerator LoadTheLevel(string a) => FollowLoad(() => SceneManager.LoadSceneAsync(a));

    private IEnumerator FollowLoad(Func<AsyncOperation> beginLoad)
    {
        ao = beginLoad();
        if (loadingRadial != null) loadingRadial.fillAmount = 0;
        if (loadingText != null) loadingText.text = "";
        Screens.ShowLoading();
        while (!ao.IsDone)
        {
            ShowLoadProgress(ao.Progress);
            if (ao.Progress == LoadingProgress.Ready) ao.AllowSceneActivation = true;
            yield return null;
        }
    }

    private void ShowLoadProgress(float progress)
    {
        if (loadingRadial != null) loadingRadial.fillAmount = LoadingProgress.Fill(progress);
        if (loadingText != null) loadingText.text = LoadingProgress.Text(progress);
    }
}
