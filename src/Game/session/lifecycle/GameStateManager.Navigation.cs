using System.Collections;
using Platform.Scenes;
using Platform.Timing;

namespace Game.Session.Lifecycle;

// Pause and resume, the end screens' ways out of the mission and the load with its progress display.
public sealed partial class GameStateManager
{
    private readonly MissionWaysOut waysOut = new();
    private bool countdownRanBeforePause;

    public bool IsPaused { get; private set; }

    /// <summary>The pause button (Esc): only a mission being played pauses, not the briefing, an end screen or time over.</summary>
    public void PauseGame()
    {
        if (IsPaused || !isGameRunning || !ending.IsOpen) return;
        IsPaused = true;
        countdownRanBeforePause = timeCheck;
        isGameRunning = false;
        screens.ShowPause();
        Time.TimeScale = 0;
        Paused?.Invoke();
    }

    /// <summary>The resume button. The countdown runs on only if it ran before: a mission whose end is pending keeps it stopped, so time over cannot overtake that end.</summary>
    public void ResumeGame()
    {
        if (!IsPaused) return;
        IsPaused = false;
        Time.TimeScale = 1;
        timeCheck = countdownRanBeforePause;
        screens.HidePause();
        isGameRunning = true;
        Resumed?.Invoke();
    }

    public void RetryButton() => Leave(MissionWaysOut.ReloadGameplay);
    public void NextButton() => Leave(MissionWaysOut.NextMission);
    /// <summary>Back to the menus, which open on the level selection (so does <see cref="MainMenuButton"/>).</summary>
    public void LevelsButton() => Leave(() => MissionWaysOut.LevelSelection(canvasSceneName));
    public void MainMenuButton() => LevelsButton();
    /// <summary>Back to the level selection when the scene found nothing to play: no mission was left, so the way out offers no break.</summary>
    public void LeaveWithNothingToPlay() => Leave(() => MissionWaysOut.LevelSelection(canvasSceneName), offersBreak: false);

    /// <summary>Every way out, once: the loading screen, normal time, the scene load and the word that the player left.</summary>
    private void Leave(Action requestLoad, bool offersBreak = true)
    {
        if (!waysOut.Take()) return;
        screens.ShowLoading();
        Time.TimeScale = 1;
        requestLoad();
        Left?.Invoke(offersBreak);
    }

    /// <summary>Loads the scene with build index (or named) <paramref name="a"/> in the background while the loading screen follows it.</summary>
    public IEnumerator LoadTheLevel(int a) => screens.FollowLoad(() => SceneManager.LoadSceneAsync(a));
    public IEnumerator LoadTheLevel(string a) => screens.FollowLoad(() => SceneManager.LoadSceneAsync(a));
}
