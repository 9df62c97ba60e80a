using Game.Combat.Kit;
using Platform.Core;
using Platform.Diagnostics;

namespace Game.Session.Loading;

/// <summary>
/// A mission object's authored settings: reward, time limit, crowd and the player rig. On its
/// first frame (after <see cref="LevelLoader"/> has activated the mission) it hands them to the
/// mission controller, which shows the briefing.
/// </summary>
public sealed class LevelManager : Component
{
    /// <summary>The mission has a countdown.</summary>
    public bool useTime = true;
    /// <summary>Seconds part of the time limit.</summary>
    public float seconds = 59;
    /// <summary>Minutes part of the time limit.</summary>
    public float minutes;
    public bool haveCutScene;
    public bool mustWatchCutScene;
    public GameObject? cutScenePath;
    public GameObject? cutSceneCam;
    /// <summary>Seconds before a cut scene's skip is offered.</summary>
    public int skipTime = 4;
    /// <summary>A crowd is present; the first shot makes it panic.</summary>
    public bool isCrowd;
    /// <summary>The cash paid on completion.</summary>
    public int onLevelCompleteCash;
    public int j;
    public bool useMinimap;
    /// <summary>The mission's player rig: the vantage point the player shoots from.</summary>
    public GameObject? player;
    public int totalEnemy;
    /// <summary>Written to the log when the play screen is hidden.</summary>
    public int countEnemy;

    protected override void Start()
    {
        var session = MissionLink.Session;
        if (session == null)
        {
            Debug.LogWarning($"Mission '{Name}' found no mission controller; its briefing cannot start.");
            return;
        }
        session.SetCurrentLevelObjective(onLevelCompleteCash, useTime, seconds, minutes, false, this, player!);
    }
}
