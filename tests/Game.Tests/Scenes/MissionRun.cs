using System.Numerics;
using Game.Save;
using Game.Scenes;
using Game.Services.Networks;
using Game.Services;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Platform.Core;
using Platform.Hosting;
using Platform.UI;

namespace Game.Tests.Scenes;

/// <summary>
/// One run of the game in the headless host, opened on the gameplay scene with the saved choices a
/// test gives, and the long-lived service objects in place (unless left out). It plays the way a
/// player does: clicks the briefing's confirm button, lets game time pass, and keeps a record of the
/// one-shot sounds the mission controller plays and of the analytics lines in the log.
/// </summary>
internal sealed class MissionRun : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly HashSet<long> heardVoices = new();

    public MissionRun(bool withServices = true, TestAdSettings? ads = null)
    {
        // The build list without opening the start-up scene: each run starts from the profile its
        // test writes, not from a first run's values and service objects.
        Host = new HeadlessHost();
        // Without ad networks unless a test asks for them: no video, and no thread of theirs.
        TestAdSettings.Current = ads ?? TestAdSettings.Off;
        Host.Engine.Scenes.SetBuildList(GameScenes.BuildList());
        if (withServices) AddServices();
    }

    public HeadlessHost Host { get; }

    /// <summary>Names of the clips the controller has played, in order.</summary>
    public List<string> Heard { get; } = new();

    public GameStateManager Session => GameStateManager.instance ?? throw new InvalidOperationException("No mission controller is running.");

    /// <summary>The end screens' video offers, beside the controller.</summary>
    public EndScreenOffers Offers => Session.GetComponent<EndScreenOffers>()!;

    /// <summary>Analytics events and milestones, in the order sent.</summary>
    public List<string> Reports => Host.Log.Entries
        .Select(e => e.Message)
        .Where(m => m.StartsWith("Analytics event ", StringComparison.Ordinal) || m.StartsWith("Milestone ", StringComparison.Ordinal))
        .ToList();

    public static MissionRun Story(int k, int unlocked = 13, Action? more = null, TestAdSettings? ads = null) => Open(() =>
    {
        MissionShortcut.ChooseStoryMission(k);
        PlayerPrefsManager.SetLevelsOfStory_One(unlocked);
        more?.Invoke();
    }, ads: ads);

    public static MissionRun Endless(EndlessMode mode, int lastStoryMission = 3) => Open(() =>
    {
        PlayerPrefsManager.SetCurrentLevelOfStoryOne(lastStoryMission);
        MissionShortcut.ChooseEndlessMode(mode);
    });

    /// <summary>Writes the saved choices, opens the gameplay scene and runs until the briefing shows.</summary>
    public static MissionRun Open(Action writeSavedChoices, bool withServices = true, TestAdSettings? ads = null)
    {
        var run = new MissionRun(withServices, ads);
        writeSavedChoices();
        run.OpenGameplay();
        return run;
    }

    public void OpenGameplay()
    {
        Host.LoadScene(StoryOneLevelsScene.Name);
        Host.RunUntil(() => GameStateManager.instance?.screens.gameObjectiveScreen?.ActiveSelf == true, maxFrames: 10);
    }

    /// <summary>Clicks the briefing's confirm button with the pointer.</summary>
    public void Confirm() => Click(Session.screens.gameObjectiveScreen!.GetComponentInChildren<Button>()!);

    public void Click(Button button)
    {
        var at = button.GetComponent<Image>()!.ScreenRect.Center;
        Host.Input.MovePointer(at);
        Host.Input.PressPointer();
        Run(1);
        Host.Input.ReleasePointer();
        Run(1);
    }

    public void Run(int frames, float frameSeconds = Frame)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.RunFrame(frameSeconds);
            Listen();
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void RunGame(float seconds, float frameSeconds = Frame)
    {
        double until = Host.Engine.Clock.GameTimeExact + seconds - 1e-6;
        for (int i = 0; i < 200_000 && Host.Engine.Clock.GameTimeExact < until; i++) Run(1, frameSeconds);
    }

    public bool Shows(GameObject? screen) => screen is not null && screen.ActiveInHierarchy;

    public void Dispose() => Host.Dispose();

    private void Listen()
    {
        if (GameStateManager.instance?.clips.source is not { } source) return;
        foreach (var voice in source.Voices)
            if (heardVoices.Add(voice.Id)) Heard.Add(voice.Clip.Name);
    }

    private static void AddServices()
    {
        var services = new GameObject("Services");
        services.AddComponent<AnalyticsEvents>();
        services.AddComponent<LevelAnalytics>();
        services.AddComponent<PlayServices>();
        services.AddComponent<AdsManager>();
    }
}
