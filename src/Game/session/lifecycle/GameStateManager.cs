using Game.Combat.Kit;
using Game.Screens;
using Game.Services;
using Game.Session.Data;
using Game.Session.Loading;
using Platform.Audio;
using Platform.Core;
using Platform.Scenes;
using Platform.Timing;
using Platform.UI;

namespace Game.Session.Lifecycle;

/// <summary>
/// The controller of one mission in the gameplay scene, reachable through <see cref="instance"/>.
/// It takes the mission's settings from the mission object, shows the briefing, starts play when
/// the player confirms it, runs the optional countdown and turns the end of the mission into the
/// completion or failure screen with the reward and the unlock. The mission's own rules live in
/// the mission scripts and the enemy registry, which call <c>LevelCompleted</c> and
/// <c>LevelFailed</c>; the rest of the game reaches it only through <see cref="MissionLink"/>. How
/// the mission ends is decided by <see cref="MissionEnding"/>, and its screens change through
/// <see cref="MissionScreens"/>; this class applies their answers to the scene and the save, and
/// raises the mission's events (<see cref="IMissionLifecycle"/>), on which the services, the
/// banner, the interstitials and the rating prompt act on their own. The class is split by
/// concern: this file holds the authored fields and the lifecycle; the briefing, countdown,
/// ending, endless-mode counter, navigation, rewarded videos and sound settings live in their own files.
/// </summary>
public sealed partial class GameStateManager : Component, IUpdatable, IMissionEvents, IMissionView, IMissionLifecycle
{
    public event Action? Started;
    public event Action? Paused;
    public event Action? Resumed;
    public event Action<bool>? Completed;
    public event Action<Game.Session.Causes.MissionFailure>? Failed;
    public event Action<bool>? Left;

    /// <summary>The time scale on the end screens: a near-stop, so the world barely moves behind them.</summary>
    public const float EndScreenTimeScale = 0.0000001f;

    public static GameStateManager? instance;

    public AudioSource? buttonAudioSource;
    public AudioSource? bgMusicAudioSource;
    public GameData gameData = null!;
    public GameObject? player;
    public GameObject? gameObjectiveScreen;
    public GameObject? skipButton;
    public TextTyper? objectiveTextTyperwithOutCutScene;
    public Text? hintText;
    public bool isSkippedCutScene;
    public LevelManager? currentActiveLevel;
    public GameObject? pauseButton;
    public GameObject? timeBar;
    public GameObject? gameplayScreen;
    public GameObject? outlineButton;
    public bool outlineCheck;
    public bool useTimeLimit;
    public Text? timeText;
    public Text? hintTextGameplay;
    public Text? killingInfoText;
    /// <summary>Seconds part of the countdown.</summary>
    public float seconds = 59;
    /// <summary>Minutes part of the countdown.</summary>
    public float minutes;
    public float secondsOfCurrentLevel;
    public float minutesOfCurrentLevel;
    public GameObject? currentPlayer;
    public List<GameObject> currentPlayerObjects = new();
    public List<GameObject> currentPlayerCameras = new();
    public AudioSource? source;
    public AudioClip? winEffect;
    public AudioClip? loseEffect;
    public AudioClip? alarm;
    public bool alarmCheck;
    public GameObject? gamePauseScreen;
    public bool timeCheck;
    public Toggle? ambientSound;
    public Toggle? ambientMusic;
    public GameObject? levelCompletedScreen;
    public GameObject? gameRateScreen;
    /// <summary>The mission's reward, from the mission object.</summary>
    public int levelCash;
    /// <summary>Extra cash gathered during the mission.</summary>
    public int cashForCurrentLevel;
    public Text? currentEarnedCash;
    /// <summary>Completions counted for the rating prompt over the whole process (the prompt offers itself at even counts).</summary>
    public static int rateScreenCounter { get => MissionServices.rateScreenCounter; set => MissionServices.rateScreenCounter = value; }
    public GameObject? nextButton;
    public GameObject? skipfailedButton;
    public GameObject? doubleRewardBtn;
    public GameObject? levelFailScreen;
    public Text? timesUpText;
    public GameObject? skipLevel;
    public GameObject? doubleReward;
    /// <summary>Which network the next break between scenes prefers, over the whole process.</summary>
    public static int adsCounter { get => InterstitialPacing.turn; set => InterstitialPacing.turn = value; }
    public static int adsCounterPause;
    public InfoDialoge? infoDialoge;
    public string canvasSceneName = "Menus";
    public AsyncOperation? ao;
    public GameObject? loading;
    public Image? loadingRadial;
    public Text? loadingText;
    public int EpisodeOneID;
    public int EpisodeTwoID;
    public int EpisodeThreeID;
    /// <summary>True while the mission is being played: after the briefing, not paused, not ended.</summary>
    public static bool isGameRunning;
    public GameObject? pointPopUp;
    public GameObject? survivalCount;
    public Text? survivalCountText;
    /// <summary>Kills in the endless modes; on completion it becomes the endless-mode reward.</summary>
    public int survivalCounter;
    public AudioClip? crowdPanic;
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
        source = GetComponent<AudioSource>();
        Screens.HidePlay();
    }

    public void Update()
    {
        if (useTimeLimit) TimeDown();
    }

    /// <summary>The screens as the fields hold them now.</summary>
    private MissionScreens Screens => new(
        gameObjectiveScreen, skipButton,
        gameplayScreen, pauseButton, timeBar, hintTextGameplay, timeText,
        survivalCount, survivalCountText,
        levelCompletedScreen, nextButton, currentEarnedCash, gameRateScreen,
        levelFailScreen, skipfailedButton, timesUpText,
        gamePauseScreen, loading);

    private static void Show(GameObject? target) => target?.SetActive(true);

    private static void Hide(GameObject? target) => target?.SetActive(false);

    private void PlayOnce(AudioClip? clip)
    {
        if (source != null && clip != null) source.PlayOneShot(clip);
    }
}
