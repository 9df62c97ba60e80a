using Game.Combat.Debrief;
using Game.Combat.Kit;
using Platform.Core;
using Platform.Input;
using Platform.Timing;

namespace Game.Screens;

/// <summary>
/// After a shot that struck no one, the play screen offers the debrief for a few seconds: the key
/// pauses the mission, as the pause button would, and opens the debrief; closing it goes straight
/// back into play, since play is where the player asked for it from.
/// </summary>
public sealed class MissPrompt : Component, IUpdatable
{
    public const KeyCode DebriefKey = KeyCode.Tab;

    /// <summary>Seconds of real time the offer stays.</summary>
    public const float ShownSeconds = 5f;

    public ShotLog? log;
    public ShotDebrief? debrief;

    /// <summary>The offer on the play screen.</summary>
    public GameObject? prompt;

    private int seen;
    private float shownUntil = float.NegativeInfinity;
    private bool openedFromPlay;

    public void Update()
    {
        if (log == null || prompt == null) return;
        ResumeOnceClosed();
        if (log.Finished != seen)
        {
            seen = log.Finished;
            if (log.LastFinished is { IsMiss: true }) shownUntil = Time.RealTime + ShownSeconds;
        }
        bool offered = MissionLink.IsPlaying && Time.RealTime < shownUntil;
        if (offered && Input.GetKeyDown(DebriefKey) && MissionLink.Session is { } session)
        {
            session.PauseGame();
            debrief?.Open();
            openedFromPlay = debrief is { IsOpen: true };
            shownUntil = float.NegativeInfinity;
            offered = false;
        }
        if (prompt.ActiveSelf != offered) prompt.SetActive(offered);
    }

    /// <summary>The debrief this offer opened has been closed: the pause it took is given back.</summary>
    private void ResumeOnceClosed()
    {
        if (!openedFromPlay || debrief is { IsOpen: true }) return;
        openedFromPlay = false;
        MissionLink.Session?.ResumeGame();
    }
}
