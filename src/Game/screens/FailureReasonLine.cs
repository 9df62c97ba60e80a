using Game.Combat.Kit;
using Game.Mission.Data;
using Game.Mission.Loading;
using Game.Mission.Session;
using Platform.Core;
using Platform.UI;

namespace Game.Screens;

/// <summary>
/// Fills the failure screen's reason line when it shows: "Time Over." stays the countdown's own
/// line; any other failure gets the sentence of the mission's hint that it broke, judged from who
/// fell during play. The characters are taken once when play starts, so one swapped for a dead
/// body (and destroyed a second later) still counts.
/// </summary>
public sealed class FailureReasonLine : Component, ILateUpdatable
{
    public GameObject? failureScreen;
    public Text? timesUp;
    public Text? reason;
    public GameData? gameData;

    [NotCopied] private List<DamageComponent>? cast;
    [NotCopied] private bool written;

    public void LateUpdate()
    {
        if (cast == null && GameStateManager.isGameRunning) cast = FindObjectsOfType<DamageComponent>();
        bool failed = failureScreen != null && failureScreen.ActiveInHierarchy;
        if (!failed || reason == null)
        {
            written = false;
            return;
        }
        bool timeOver = timesUp != null && timesUp.GameObject.ActiveSelf;
        if (reason.GameObject.ActiveSelf == timeOver) reason.GameObject.SetActive(!timeOver);
        if (written || timeOver) return;
        reason.text = FailureReason.For(Cause(), Hint());
        written = true;
    }

    /// <summary>Who fell decides: an ally or hostage first, then a bystander, then a target taken with a body hit.</summary>
    public FailureCause Cause()
    {
        if (cast == null) return FailureCause.GotAway;
        if (cast.Exists(c => c.isDead && c.npcType == DamageComponent.NPCType.Player)) return FailureCause.ProtectedHit;
        if (cast.Exists(c => c.isDead && c.npcType == DamageComponent.NPCType.Civilian)) return FailureCause.CivilianHit;
        if (cast.Exists(c => c.isDead && c.npcType == DamageComponent.NPCType.Enemy && !c.isHeadShot)) return FailureCause.BodyHit;
        return FailureCause.GotAway;
    }

    private string Hint()
    {
        var hints = (gameData ?? GameData.Shared).levelHints;
        int entry = GameStateManager.BriefingEntry(MissionSelectors.FromStore());
        return entry >= 0 && entry < hints.Count ? Game.Scenes.Characters.MarkerWording.For(hints[entry]) : "";
    }
}
