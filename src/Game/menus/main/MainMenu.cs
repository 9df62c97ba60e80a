using Game.Menus.Links;
using Game.Menus.Shop;
using Game.Menus.TopBar;
using Game.Save;
using Game.Screens;
using Game.Services;
using Platform.Audio;
using Platform.Core;
using Platform.Services;
using SettingsPanel = Game.Menus.Settings.Settings;

namespace Game.Menus.Main;

/// <summary>
/// The main menu: decides which screen the menus open on (the level selection when a mission sent
/// the player back to it), refreshes the top bar and settings each time it is shown, opens the
/// store and social links, quits, and offers cash for a watched rewarded video (<see cref="RewardedCoins"/>).
/// </summary>
public sealed class MainMenu : Component
{
    /// <summary>"Next" holds this when a mission's way out asked for the level selection.</summary>
    public const int BackToLevels = 3;

    public AudioSource? buttonAudioSource;
    public GameObject? mainMenuScreen;
    public GameObject? levelSelection;
    public CharacterSelection? gearSelection;
    public TopBarScript? topBar;
    public SettingsPanel? settings;
    public GameObject? exitButton;
    public InfoDialoge? infoDialoge;
    /// <summary>The menus' one free-coins offer.</summary>
    public RewardedCoins? coins;
    /// <summary>Shows the menus' screens and keeps the way back.</summary>
    public MenuNavigator? navigator;

    protected override void OnEnable()
    {
        if (PlayerPrefsManager.GetNext() == BackToLevels)
        {
            PlayerPrefsManager.SetNext(0);
            gearSelection?.GameObject.SetActive(false);
            // Back from there is the main menu, as after PLAY.
            if (levelSelection != null) navigator?.Open(levelSelection);
        }
        topBar?.Initialization();
        exitButton?.SetActive(true);
        settings?.Initialization();
    }

    protected override void Start()
    {
        mainMenuScreen = GameObject;
        LevelAnalytics.instance?.AddFacebookEvent("Game_Start");
    }

    public void CharacterSelection()
    {
        MenuAudio.Click(buttonAudioSource);
        if (gearSelection != null) navigator?.Open(gearSelection.GameObject);
    }

    /// <summary>Free coins: the menus' one offer, with this screen's reason (its reward handler is <see cref="RewardedCoins.Earned"/>).</summary>
    public void GetFreeCoins() => coins?.Offer(RewardedVideoType.ForCashMainMenu);

    public void RateUs()
    {
        MenuAudio.Click(buttonAudioSource);
        GameLinks.OpenOwnStorePage();
    }

    /// <summary>The store page of another application; its identifier is percent-encoded into the query.</summary>
    public void Promotion(string s)
    {
        MenuAudio.Click(buttonAudioSource);
        GameLinks.Open(GameLinks.StorePage(s));
    }

    public void MoreGames()
    {
        MenuAudio.Click(buttonAudioSource);
        GameLinks.Open(GameLinks.DeveloperPage());
    }

    public void FaceBook()
    {
        MenuAudio.Click(buttonAudioSource);
        GameLinks.Open(GameLinks.SocialPage);
    }

    public void ToggleObject(GameObject target)
    {
        MenuAudio.Click(buttonAudioSource);
        target.SetActive(!target.ActiveSelf);
    }

    /// <summary>Opens <paramref name="val"/> only if it is an https address on a host the game names.</summary>
    public void OpenURL(string val)
    {
        MenuAudio.Click(buttonAudioSource);
        GameLinks.Open(val);
    }

    public void Exit()
    {
        MenuAudio.Click(buttonAudioSource);
        Application.Quit();
    }

    public void ShowAchievements() { }

    public void ShowLeaderboard() { }
}
