using Game.Combat.Kit;
using Game.Missions;
using Game.Session.Causes;
using Game.Session.Data;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Platform.Core;
using Platform.Diagnostics;
using Platform.UI;

namespace Game.Screens;

/// <summary>
/// Fills the failure screen's lines when it shows, from what ended the mission: the cause in plain
/// words ("Time Over." stays the countdown's own caption), then the rule it broke, the sentence of
/// the mission's hint that the mission's folder declares for that cause (none where it declares
/// none).
/// </summary>
public sealed class FailureReasonLine : Component, ILateUpdatable
{
    public GameObject? failureScreen;
    public Text? timesUp;
    public Text? reason;
    public Text? rule;
    public GameData? gameData;

    [NotCopied] private bool written;

    public void LateUpdate()
    {
        bool failed = failureScreen != null && failureScreen.ActiveInHierarchy;
        if (!failed || reason == null)
        {
            written = false;
            return;
        }
        bool timeOver = timesUp != null && timesUp.GameObject.ActiveSelf;
        if (reason.GameObject.ActiveSelf == timeOver) reason.GameObject.SetActive(!timeOver);
        if (written) return;
        written = true;
        var session = MissionLink.Session;
        var cause = session?.Failure ?? (timeOver ? MissionFailure.TimeOver : MissionFailure.Unstated);
        reason.text = cause.Text;
        if (rule != null) rule.text = RuleFor(cause.Kind, session?.Level?.GameObject.Name);
    }

    /// <summary>The hint's sentence the running mission declares for <paramref name="kind"/>, in the player's marker wording; "" when it declares none.</summary>
    private string RuleFor(FailureKind kind, string? missionName)
    {
        if (missionName is null) return "";
        var declared = MissionCauses.Rule(missionName, kind);
        if (declared is null)
        {
            if (kind != FailureKind.Unstated) Debug.LogWarning($"\"{missionName}\" ended with a cause it does not declare: {kind}.");
            return "";
        }
        var hints = (gameData ?? GameData.Shared).levelHints;
        int entry = BriefingEntries.Of(MissionSelectors.FromStore());
        if (entry < 0 || entry >= hints.Count) return "";
        return Game.Scenes.Bodies.MarkerWording.For(HintSentences.At(hints[entry], declared.HintSentence) ?? "");
    }
}
