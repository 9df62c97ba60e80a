using System.Globalization;
using Game.Screens;
using Game.Session.Endless;
using Platform.Core;
using Platform.Scenes;
using Platform.UI;

namespace Game.Session.Lifecycle;

/// <summary>
/// The mission's authored screens and their parts, set on the scene object, and how they are shown
/// and hidden together for what the mission is doing: the briefing, play, pause, the two end screens,
/// the dialogs over them and the loading screen. Only the controller changes them.
/// </summary>
public sealed class MissionScreens
{
    public GameObject? gameObjectiveScreen, skipButton;
    public TextTyper? objectiveTextTyperwithOutCutScene;
    public Text? hintText;
    public GameObject? pauseButton, timeBar, gameplayScreen, outlineButton;
    public Text? timeText, hintTextGameplay;
    /// <summary>Read by no operation.</summary>
    public Text? killingInfoText;
    public GameObject? gamePauseScreen, levelCompletedScreen, gameRateScreen;
    public Text? currentEarnedCash;
    public GameObject? nextButton, skipfailedButton, doubleRewardBtn, levelFailScreen;
    public Text? timesUpText;
    /// <summary>The skip-mission and double-reward dialogs.</summary>
    public GameObject? skipLevel, doubleReward;
    public InfoDialoge? infoDialoge;
    public GameObject? pointPopUp, survivalCount;
    public Text? survivalCountText;
    public AsyncOperation? ao;
    public GameObject? loading;
    public Image? loadingRadial;
    public Text? loadingText;

    /// <summary>Before the briefing: nothing of play shows.</summary>
    public void HidePlay()
    {
        Hide(timeBar);
        Hide(pauseButton);
        Hide(gameplayScreen);
        Hide(hintTextGameplay?.GameObject);
    }

    /// <summary>The briefing, typing <paramref name="objective"/> with <paramref name="hint"/> under it.</summary>
    public void ShowBriefing(string objective, string hint)
    {
        Show(gameObjectiveScreen);
        Hide(skipButton);
        Brief(objective, hint);
    }

    public void Brief(string objective, string hint)
    {
        objectiveTextTyperwithOutCutScene?.StartTexting(objective);
        if (hintText != null) hintText.text = hint;
    }

    /// <summary>The briefing gives way to play: the pause button, the hint, the time bar if the mission has a time limit.</summary>
    public void ShowPlay(bool timeLimit, string hint)
    {
        // A briefing confirmed within the typing's start delay would otherwise start typing on the hidden card.
        objectiveTextTyperwithOutCutScene?.Cancel();
        timeBar?.SetActive(timeLimit);
        Show(pauseButton);
        Hide(gameObjectiveScreen);
        Show(hintTextGameplay?.GameObject);
        if (hintTextGameplay != null) hintTextGameplay.text = hint;
        Show(gameplayScreen);
    }

    /// <summary>The endless modes' kill counter, kills first as a counter reads ("00 / 20"), over the enemies the mode sends in.</summary>
    public void ShowKillCounter()
    {
        SetKills(0);
        Show(survivalCount);
    }

    /// <summary>A kill in an endless mode: the counter reads <paramref name="kills"/> and the pop-up's state "PopUp" plays from the start.</summary>
    public void CountKill(int kills)
    {
        if (pointPopUp != null) pointPopUp.GetComponent<Platform.Animation.Animator>()?.Play("PopUp");
        SetKills(kills);
    }

    private void SetKills(int kills)
    {
        int total = SurvivalMode.instance != null ? SurvivalMode.instance.totalEnemy : 0;
        if (survivalCountText != null) survivalCountText.text = KillCounterText.Format(kills, total);
    }

    public void ShowGameplay() => Show(gameplayScreen);

    public void HideGameplay() => Hide(gameplayScreen);

    /// <summary>The completion screen with the cash earned; with no next mission, no next button; a skip offers no double reward.</summary>
    public void ShowCompleted(EarnedCash earned, bool skipped)
    {
        if (skipped) Hide(doubleRewardBtn);
        if (earned.HideNextButton) Hide(nextButton);
        if (currentEarnedCash != null) currentEarnedCash.text = earned.Amount.ToString(CultureInfo.InvariantCulture);
        Show(levelCompletedScreen);
    }

    /// <summary>The failure screen, with the skip offer where there is a mission to skip to.</summary>
    public void ShowFailed(bool offerSkip)
    {
        Show(levelFailScreen);
        if (!offerSkip) Hide(skipfailedButton);
        Hide(timesUpText?.GameObject);
    }

    /// <summary>The failure screen saying "Time Over.", the countdown at 00:00.</summary>
    public void ShowTimeOver()
    {
        Show(levelFailScreen);
        Show(timesUpText?.GameObject);
        if (timesUpText != null) timesUpText.text = "Time Over.";
        if (timeText != null) timeText.text = "00:00";
    }

    /// <summary>The skip reward leaves the completion card the one card up.</summary>
    public void CloseForSkip()
    {
        foreach (var screen in new[] { gameObjectiveScreen, skipLevel, levelFailScreen, gamePauseScreen }) Hide(screen);
    }

    public void ShowPause() => Show(gamePauseScreen);

    public void HidePause() => Hide(gamePauseScreen);

    public void ShowLoading() => Show(loading);

    /// <summary>Begins a scene load in the background and follows it on the loading screen until it is done.</summary>
    public System.Collections.IEnumerator FollowLoad(Func<AsyncOperation> beginLoad)
    {
        ao = beginLoad();
        if (loadingRadial != null) loadingRadial.fillAmount = 0;
        if (loadingText != null) loadingText.text = "";
        ShowLoading();
        while (!ao.IsDone)
        {
            if (loadingRadial != null) loadingRadial.fillAmount = LoadingProgress.Fill(ao.Progress);
            if (loadingText != null) loadingText.text = LoadingProgress.Text(ao.Progress);
            if (ao.Progress == LoadingProgress.Ready) ao.AllowSceneActivation = true;
            yield return null;
        }
    }

    /// <summary>Tells the player <paramref name="message"/>; closing it also closes <paramref name="closesWith"/>.</summary>
    public void Inform(string message, GameObject? closesWith)
    {
        if (infoDialoge == null) return;
        if (closesWith != null) infoDialoge.ShowInformation(message, closesWith);
        else infoDialoge.ShowInformation(message);
    }

    public static void Show(GameObject? target) => target?.SetActive(true);

    public static void Hide(GameObject? target) => target?.SetActive(false);
}
