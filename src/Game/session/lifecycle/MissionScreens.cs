using System.Globalization;
using Platform.Core;
using Platform.UI;

namespace Game.Session.Lifecycle;

/// <summary>
/// The mission's screens, shown and hidden together for what the mission is doing: the briefing,
/// play, pause, the two end screens and the loading screen. The controller makes one over its
/// screen fields each time it changes screens, so a field set late is still the one shown.
/// </summary>
public readonly record struct MissionScreens(
    GameObject? Briefing, GameObject? CutSceneSkip,
    GameObject? Play, GameObject? PauseButton, GameObject? TimeBar, Text? PlayHint, Text? TimeText,
    GameObject? KillCounter, Text? KillCounterText,
    GameObject? Completed, GameObject? NextButton, Text? EarnedCash, GameObject? RatePrompt,
    GameObject? Failed, GameObject? SkipButton, Text? TimesUp,
    GameObject? Pause, GameObject? Loading)
{
    /// <summary>Before the briefing: nothing of play shows.</summary>
    public void HidePlay()
    {
        Hide(TimeBar);
        Hide(PauseButton);
        Hide(Play);
        Hide(PlayHint?.GameObject);
    }

    public void ShowBriefing()
    {
        Show(Briefing);
        Hide(CutSceneSkip);
    }

    /// <summary>The briefing gives way to play: the pause button, the hint, the time bar if the mission has a time limit.</summary>
    public void ShowPlay(bool timeLimit, string hint)
    {
        TimeBar?.SetActive(timeLimit);
        Show(PauseButton);
        Hide(Briefing);
        Show(PlayHint?.GameObject);
        if (PlayHint != null) PlayHint.text = hint;
        Show(Play);
    }

    public void ShowKillCounter(string text)
    {
        if (KillCounterText != null) KillCounterText.text = text;
        Show(KillCounter);
    }

    public void ShowGameplay() => Show(Play);

    public void HideGameplay() => Hide(Play);

    /// <summary>The completion screen with the cash earned; with no next mission, no next button.</summary>
    public void ShowCompleted(EarnedCash earned)
    {
        if (earned.HideNextButton) Hide(NextButton);
        if (EarnedCash != null) EarnedCash.text = earned.Amount.ToString(CultureInfo.InvariantCulture);
        Show(Completed);
    }

    /// <summary>The failure screen, with the skip offer where there is a mission to skip to.</summary>
    public void ShowFailed(bool offerSkip)
    {
        Show(Failed);
        if (!offerSkip) Hide(SkipButton);
        Hide(TimesUp?.GameObject);
    }

    /// <summary>The failure screen saying "Time Over.", the countdown at 00:00.</summary>
    public void ShowTimeOver()
    {
        Show(Failed);
        Show(TimesUp?.GameObject);
        if (TimesUp != null) TimesUp.text = "Time Over.";
        if (TimeText != null) TimeText.text = "00:00";
    }

    public void ShowPause() => Show(Pause);

    public void HidePause() => Hide(Pause);

    public void ShowLoading() => Show(Loading);

    private static void Show(GameObject? target) => target?.SetActive(true);

    private static void Hide(GameObject? target) => target?.SetActive(false);
}
