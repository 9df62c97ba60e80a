using Game.Mission.Session;
using Platform.Core;
using Platform.UI;

namespace Game.Screens;

/// <summary>The completion card's heading, which reads as skipped when the skip reward completed the mission.</summary>
public sealed class CompletionHeading : Component, ILateUpdatable
{
    public const string WonTitle = "MISSION COMPLETE", WonSubtitle = "Contract fulfilled. The payment is on its way.";
    public const string SkippedTitle = "MISSION SKIPPED", SkippedSubtitle = "Skipped with a video: paid and opened as if won, no stars.";

    public GameObject? screen;
    public Text? title;
    public Text? subtitle;

    public void LateUpdate()
    {
        if (screen == null || !screen.ActiveInHierarchy || title == null || subtitle == null) return;
        bool skipped = GameStateManager.instance?.Skipped == true;
        title.text = skipped ? SkippedTitle : WonTitle;
        subtitle.text = skipped ? SkippedSubtitle : WonSubtitle;
    }
}
