using Game.Combat.Kit;
using Platform.Core;
using Platform.UI;

namespace Game.Screens;

/// <summary>The completion card's heading, which reads as skipped when the skip reward completed the mission.</summary>
public sealed class CompletionHeading : Component
{
    public const string WonTitle = "MISSION COMPLETE", WonSubtitle = "Contract fulfilled. The payment is on its way.";
    public const string SkippedTitle = "MISSION SKIPPED", SkippedSubtitle = "Skipped with a video: paid and opened as if won, no stars.";

    public Text? title;
    public Text? subtitle;

    /// <summary>The card shows: its heading says how the mission was completed.</summary>
    protected override void OnEnable()
    {
        if (title == null || subtitle == null) return;
        bool skipped = MissionLink.Session?.Skipped == true;
        title.text = skipped ? SkippedTitle : WonTitle;
        subtitle.text = skipped ? SkippedSubtitle : WonSubtitle;
    }
}
