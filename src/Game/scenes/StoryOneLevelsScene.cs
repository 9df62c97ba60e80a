using Game.Menus.Settings;
using Game.Missions;
using Game.Save;
using Game.Scenes.Environments;
using Game.Screens;
using Game.Session.Data;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Platform.Audio;
using Platform.Core;
using Platform.Services;
using Platform.UI;

namespace Game.Scenes;

/// <summary>
/// The gameplay scene "StoryOne_Levels": every story mission and both endless modes as inactive
/// mission objects, one environment per story mission, the mission controller with its screens,
/// and the two loaders that pick the mission and its environment from the saved choice.
/// </summary>
public static class StoryOneLevelsScene
{
    public const string Name = "StoryOne_Levels";

    /// <summary>The loading work done before the scene opens: the world's textures.</summary>
    public static IEnumerable<float> Prepare() => SurfaceTextures.Prepare();

    public static void Build()
    {
        var data = GameData.Shared;
        var controller = new GameObject("GameStateManager");
        var sounds = MissionSounds.Build(controller.Transform);

        var canvas = UIFactory.Canvas("MissionCanvas", sortingOrder: 10).Transform;
        var play = PlayScreen.Build(canvas);
        Rig.PlayerRigBuilder.BuildOverlay(play.Root);
        if (MissionSelectors.FromStore() is { IsStoryOne: true, StoryOneMission: 1 }) PlayTutorial.Build(play.Root.Transform);
        var briefing = BriefingScreen.Build(canvas, data, sounds.Typing);
        var ends = EndScreens.Build(canvas);
        var pause = PauseScreen.Build(canvas);
        var sensitivity = pause.Sensitivity.GameObject.AddComponent<SenstivitySettings>(s => s.slider = pause.Sensitivity);
        var debrief = ShotDebriefScreen.Build(canvas, ends, pause.Root, play.Root);
        // A mission started without the menus (the development shortcut) still draws at the saved quality.
        QualitySettings.SetQualityLevel(PlayerPrefsManager.GetQuality());
        var dialogs = DialogScreens.Build(canvas);
        var ending = EndingCard.Build(canvas, ends.Completed, controller);
        var loading = LoadingScreen.Build(canvas);

        var environments = MissionObjects.BuildEnvironments();
        var missions = MissionObjects.BuildAll(environments);

        var session = controller.AddComponent<GameStateManager>(g =>
        {
            g.screens = new MissionScreens
            {
                gameObjectiveScreen = briefing.Root,
                skipButton = briefing.SkipCutScene,
                objectiveTextTyperwithOutCutScene = briefing.Objective,
                hintText = briefing.Hint,
                pauseButton = play.PauseButton,
                outlineButton = play.OutlineButton,
                timeBar = play.TimeBar,
                gameplayScreen = play.Root,
                timeText = play.TimeText,
                hintTextGameplay = play.Hint,
                levelCompletedScreen = ends.Completed,
                gameRateScreen = dialogs.RatePrompt,
                currentEarnedCash = ends.EarnedCash,
                nextButton = ends.NextButton,
                skipfailedButton = ends.SkipButton,
                doubleRewardBtn = ends.DoubleRewardButton,
                levelFailScreen = ends.Failed,
                timesUpText = ends.TimesUp,
                infoDialoge = dialogs.Info,
                pointPopUp = play.KillPopUp,
                survivalCount = play.KillCounter,
                survivalCountText = play.KillCounterText,
                gamePauseScreen = pause.Root,
                loading = loading.Root,
                loadingRadial = loading.Radial,
                loadingText = loading.Percent,
            };
            g.settings = new SoundSwitches
            {
                buttonAudioSource = sounds.Click,
                bgMusicAudioSource = sounds.Music,
                ambientSound = pause.Sound,
                ambientMusic = pause.Music,
                sensitivity = sensitivity,
            };
            g.gameData = data;
            g.clips = new MissionClips
            {
                winEffect = AudioSynth.WinSting,
                loseEffect = AudioSynth.LoseSting,
                alarm = AudioSynth.Alarm,
                crowdPanic = AudioSynth.CrowdPanic,
            };
        });
        controller.AddComponent<Game.Services.MissionServices>(m => m.ratePrompt = dialogs.RatePrompt);
        var offers = controller.AddComponent<Game.Services.EndScreenOffers>();

        sounds.Wire(briefing.Confirm, session.OkButton);
        sounds.Wire(dialogs.RateLater, () => dialogs.RatePrompt.SetActive(false));
        sounds.Wire(dialogs.InfoClose, dialogs.Info.HideDialoges);
        sounds.Wire(ending.continueButton!, ending.Close);
        WireMissionScreens(sounds, session, offers, play, pause, ends.Ways);
        controller.AddComponent<Game.Combat.Characters.TargetHighlight>();
        sounds.Wire(debrief.Replay, debrief.Debrief.Replay);
        sounds.Wire(debrief.Close, debrief.Debrief.Close);
        sounds.Wire(debrief.FromCompleted, debrief.Debrief.Open);
        sounds.Wire(debrief.FromFailed, debrief.Debrief.Open);

        new GameObject("LevelLoader").AddComponent<LevelLoader>(l => l.levels = missions);
        new GameObject("LoadEnviroment").AddComponent<LoadEnviroment>(e => e.env_s = environments.Select(env => env.Root).ToArray());
    }

    /// <summary>Pause and resume, the ways out of the mission, the two video offers and the sound and music switches.</summary>
    private static void WireMissionScreens(MissionSounds sounds, GameStateManager session, Game.Services.EndScreenOffers offers, PlayScreen play, PauseScreen pause, EndScreenWays ways)
    {
        sounds.Wire(play.PauseButton.GetComponent<Button>()!, session.PauseGame);
        sounds.Wire(play.OutlineButton.GetComponent<Button>()!, session.OnClick_ToggleOutline);
        sounds.Wire(pause.Resume, session.ResumeGame);
        sounds.Wire(pause.Restart, session.RetryButton);
        sounds.Wire(pause.MainMenu, session.MainMenuButton);
        sounds.Wire(ways.CompletedMenu, session.LevelsButton);
        sounds.Wire(ways.CompletedRetry, session.RetryButton);
        sounds.Wire(ways.Next, session.NextButton);
        sounds.Wire(ways.DoubleReward, offers.DoubleRewardVideo);
        sounds.Wire(ways.FailedMenu, session.LevelsButton);
        sounds.Wire(ways.FailedRetry, session.RetryButton);
        sounds.Wire(ways.Skip, offers.SkipLevelWatchVideo);
        // The switches click for themselves, after applying the choice.
        pause.Sound.onValueChanged.AddListener(_ => session.Set_AmbientSound());
        pause.Music.onValueChanged.AddListener(_ => session.Set_AmbientMusic());
        pause.Sensitivity.onValueChanged.AddListener(_ => session.settings.sensitivity?.Test());
    }
}
