using Game.Combat.Kit;
using Game.Session.Data;
using Game.Session.Loading;
using Platform.Audio;
using Platform.Core;
using Platform.Timing;

namespace Game.Session.Lifecycle;

/// <summary>
/// The controller of one mission in the gameplay scene (reached through <see cref="MissionLink"/>):
/// it takes the mission's settings, shows the briefing, starts play, runs the countdown and turns the
/// end into an end screen with its reward and unlock, raising the mission's events on which the
/// services act (<see cref="IMissionLifecycle"/>). <see cref="MissionEnding"/> decides the end.
/// </summary>
public sealed partial class GameStateManager : Component, IUpdatable, IMissionSession, IMissionLifecycle
{
    public event Action? Started, Paused, Resumed;
    public event Action<bool>? Completed;
    public event Action<Game.Session.Causes.MissionFailure>? Failed;
    public event Action<bool>? Left;

    /// <summary>The time scale on the end screens: a near-stop, so the world barely moves behind them.</summary>
    public const float EndScreenTimeScale = 0.0000001f;
    public static GameStateManager? instance;

    /// <summary>The mission's screens, set on the scene object.</summary>
    public MissionScreens screens = new();
    /// <summary>The in-mission sound, music and sensitivity settings, set on the scene object.</summary>
    public SoundSwitches settings = new();
    public GameData gameData = null!;
    /// <summary>Read by no operation, like the episode numbers below.</summary>
    public GameObject? player;
    public bool isSkippedCutScene;
    public LevelManager? currentActiveLevel;
    public bool outlineCheck, useTimeLimit;
    /// <summary>The countdown's seconds and minutes parts.</summary>
    public float seconds = 59, minutes;
    /// <summary>The time limit of the cut-scene briefing.</summary>
    public float secondsOfCurrentLevel, minutesOfCurrentLevel;
    public GameObject? currentPlayer;
    public List<GameObject> currentPlayerObjects = new(), currentPlayerCameras = new();
    /// <summary>The one-shot sounds, set on the scene object.</summary>
    public MissionClips clips = new();
    public bool alarmCheck, timeCheck;
    /// <summary>The mission's reward, from the mission object, and the extra cash gathered during it.</summary>
    public int levelCash, cashForCurrentLevel;
    public string canvasSceneName = "Menus";
    public int EpisodeOneID, EpisodeTwoID, EpisodeThreeID;
    /// <summary>True while the mission is being played: after the briefing, not paused, not ended.</summary>
    public static bool isGameRunning;
    /// <summary>Kills in the endless modes; on completion it becomes the endless-mode reward.</summary>
    public int survivalCounter;
    /// <summary>1 once the crowd has been alerted.</summary>
    public int alertPublicCheck;

    // Connected before the first controller exists, so combat finds every one of them.
    static GameStateManager() => MissionLink.Connect(() => instance != null ? instance : null, () => isGameRunning);

    protected override void Awake()
    {
        instance = this;
        // The flag outlives its scene, and time over leaves it set: a new mission starts unplayed.
        isGameRunning = false;
    }

    protected override void OnEnable()
    {
        // The scene stands still until the mission object hands over its settings.
        Time.TimeScale = 0;
        InitializeSettings();
        isSkippedCutScene = false;
    }

    protected override void Start()
    {
        timeCheck = false;
        outlineCheck = false;
        clips.source = GetComponent<AudioSource>();
        screens.HidePlay();
    }

    public void Update()
    {
        if (useTimeLimit) TimeDown();
    }

    /// <summary>Puts the saved sound, music and sensitivity on their controls and applies them; opening a mission stores nothing.</summary>
    public void InitializeSettings() => settings.ShowSaved();
    public void Set_AmbientSound() => settings.StoreSound();
    public void Set_AmbientMusic() => settings.StoreMusic();
    public void TurnSound() => settings.ApplySound();
    public void TurnMusic() => settings.ApplyMusic();
    public void SetTrue(GameObject target) => target.SetActive(true);
    public void SetFalse(GameObject target) => target.SetActive(false);

    /// <summary>Shows <paramref name="target"/> if it is hidden, hides it if it is shown (its own flag).</summary>
    public void ToggleObject(GameObject target) => target.SetActive(!target.ActiveSelf);

    // The fields as the rest of the game reads them, through the mission link.
    LevelManager? IMissionSession.Level => currentActiveLevel;
    bool IMissionSession.UsesTimeLimit => useTimeLimit;
    float IMissionSession.CountdownMinutes => minutes;
    float IMissionSession.CountdownSeconds => seconds;
    int IMissionSession.Reward => levelCash;
    bool IMissionSession.OutlineOn => outlineCheck;
    GameObject? IMissionSession.OutlineButton => screens.outlineButton;
    GameObject? IMissionSession.BriefingScreen => screens.gameObjectiveScreen;
    GameObject? IMissionSession.PlayScreen => screens.gameplayScreen;
    GameObject? IMissionSession.CompletedScreen => screens.levelCompletedScreen;
    GameObject? IMissionSession.FailedScreen => screens.levelFailScreen;
}
