using System.Numerics;
using Game.Menus;
using Game.Menus.Controls;
using Game.Menus.Levels;
using Game.Menus.Main;
using Game.Menus.Name;
using Game.Menus.Options;
using Game.Menus.Privacy;
using Game.Menus.Rating;
using Game.Menus.Settings;
using Game.Menus.Shop;
using Game.Menus.TopBar;
using Game.Menus.Widgets;
using Game.Options;
using Game.Save;
using Game.Scenes.Environments;
using Game.Screens;
using Game.Session.Data;
using Platform.Core;
using Platform.Rendering;
using Platform.Timing;
using Platform.UI;
using SettingsPanel = Game.Menus.Settings.Settings;

namespace Game.Scenes;

/// <summary>
/// The menu scene "Menus": every menu screen at once, one shown at a time, over a quiet view of
/// the city (the shop's own camera shows its showcase instead). Built in code: the screens' looks,
/// their controllers with their authored values, and the buttons bound to the handlers.
/// </summary>
public static class MenusScene
{
    public const string Name = "Menus";

    /// <summary>The loading work done before the scene opens: the backdrop's textures.</summary>
    public static IEnumerable<float> Prepare() => SurfaceTextures.Prepare();

    /// <summary>Nothing moves in the city behind the menus: its picture is drawn anew once a second, and whenever the view changes.</summary>
    public const float BackdropPictureSeconds = 1f;

    public static void Build()
    {
        var data = GameData.Shared;
        // A mission may have been left paused or on its end screen; the menus run in real time.
        Time.TimeScale = 1;
        BuildBackdrop();
        var controller = new GameObject("MenuController");
        var sounds = MenuSounds.Build(controller.Transform);
        if (EnergyBar.instance == null) new GameObject("EnergyBar").AddComponent<EnergyBar>();

        var canvas = UIFactory.Canvas("MenuCanvas", sortingOrder: 0).Transform;
        var main = MainMenuScreen.Build(canvas);
        var levels = LevelSelectScreen.Build(canvas, data, sounds.Typing);
        var shop = ShopScreen.Build(canvas);
        var settings = SettingsScreen.Build(canvas);
        var options = OptionsScreen.Build(canvas, settings.Root);
        var controls = ControlsScreen.Build(canvas, settings.Root);
        var top = TopBarView.Build(canvas);
        var name = NameScreen.Build(canvas, sounds.Typing, sounds.Click);
        var rate = RateScreen.Build(canvas);
        var privacy = PrivacyScreen.Build(canvas);
        var (info, infoClose) = DialogScreens.BuildInfoDialog(canvas);
        var loading = LoadingScreen.Build(canvas);
        var stage = ShowcaseStage.Build();

        // The main menu opens first; the keys and the screens' buttons go back through what was shown.
        var navigator = controller.AddComponent<MenuNavigator>();
        navigator.Home(main.Root);
        var coins = controller.AddComponent<RewardedCoins>(c =>
        {
            c.infoDialoge = info;
            c.topBar = top.Script;
            c.buttonAudioSource = sounds.Click;
            c.needCashDialoge = shop.NeedCash;
        });
        var settingsPanel = settings.Root.AddComponent<SettingsPanel>(s =>
        {
            s.AmbientSound = settings.Sound;
            s.AmbientMusic = settings.Music;
            s.amplifyColor = settings.Colour;
            s.lowQualityToggle = settings.Low;
            s.midQualityToggle = settings.Medium;
            s.highQualityToggle = settings.High;
            s.loadingQuality = settings.QualityOverlay;
            s.buttonAudioSource = sounds.Click;
            s.bgMusicAudioSource = sounds.Music;
        });
        var selection = BuildShop(shop, stage, data, top.Script, sounds, info, coins, navigator);
        var levelSelect = BuildLevelSelect(levels, data, selection, top.Script, sounds, info, loading, coins, navigator);
        LongShotsPanel.Build(levels, data, levelSelect, info);
        var mainMenu = main.Root.AddComponent<MainMenu>(m =>
        {
            m.buttonAudioSource = sounds.Click;
            m.mainMenuScreen = main.Root;
            m.levelSelection = levels.Root;
            m.gearSelection = selection;
            m.topBar = top.Script;
            m.settings = settingsPanel;
            m.exitButton = main.ExitButton;
            m.infoDialoge = info;
            m.coins = coins;
            m.navigator = navigator;
        });
        navigator.BackFromHome = mainMenu.Exit;
        navigator.OnLeavingBack(levels.Root, levelSelect.ShowAdsOnBackButton);
        var onOff = controller.AddComponent<OnOffManager>(o => o.buttonAudioSource = sounds.Click);
        var frameTime = new GameObject("FPSDisplay");
        frameTime.AddComponent<FPSDisplay>();
        frameTime.SetActive(false);

        WireMainMenu(main, mainMenu, navigator, levels.Root, settings.Root, name.Root, rate.Root, privacy.Root, onOff, sounds);
        WireLevelSelect(levels, levelSelect, navigator, rate.Root, sounds);
        WireShop(shop, selection);
        WireSettings(settings, settingsPanel, frameTime, navigator, sounds);
        WireOptions(options, navigator, sounds);
        WireControls(controls, navigator, sounds);
        WireDialogs(name, rate, privacy, info, infoClose, sounds);
        sounds.Wire(top.FreeCoins, () => FreeCoinsOnShownScreen(main.Root, levels.Root, mainMenu, levelSelect, selection));
        sounds.Wire(top.NameButton, () => name.Root.SetActive(true));

        var keys = controller.AddComponent<MenuKeys>(k => k.screens = navigator);
        keys.Add(info.infoDialogeMenu!, info.HideDialoges, enter: infoClose);
        keys.Add(name.Root, () => name.Root.SetActive(false), enter: name.Ok);
        keys.Add(rate.Root, () => rate.Root.SetActive(false));
        keys.Add(privacy.Root, () => privacy.Root.SetActive(false));
        keys.Add(shop.NeedCash, () => shop.NeedCash.SetActive(false));
        keys.Add(levels.LevelsContainer, () => levels.LevelsContainer.SetActive(false));

        // A player who never gave a name is asked once, on the first visit to the menus.
        if (PlayerPrefsManager.GetIsPlayerNameSet() != 3) name.Root.SetActive(true);
    }

    private static void BuildBackdrop()
    {
        var city = Backdrop.Build();
        city.Root.SetActive(true);
        var eye = new GameObject("MenuCamera");
        eye.Tag = Camera.MainCameraTag;
        eye.Transform.Position = new Vector3(-30, 34, -30);
        eye.Transform.LookAt(new Vector3(60, 22, 160));
        eye.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 55;
            c.clearFlags = CameraClearFlags.Skybox;
            c.keepPictureSeconds = BackdropPictureSeconds;
        });
    }

    private static CharacterSelection BuildShop(ShopScreen shop, ShowcaseStage stage, GameData data, TopBarScript topBar, MenuSounds sounds, InfoDialoge info,
        RewardedCoins coins, MenuNavigator navigator)
    {
        var selection = shop.Root.AddComponent<CharacterSelection>(c =>
        {
            c.gunCamera = stage.CameraTemplate;
            c.gunCameraIns = stage.CameraStart;
            c.guns = stage.Guns;
            c.gunSkinsButtons = shop.SkinGroups;
            c.gesture = shop.Gesture;
            c.gameData = data;
            c.lockImageOfChar = shop.Lock;
            c.selectCharacterButton = shop.Select.GameObject;
            c.purchaseCharacterButton = shop.Buy.GameObject;
            c.damageImg = shop.Damage;
            c.accuracyImg = shop.Accuracy;
            c.rangeImg = shop.Range;
            c.ammoImg = shop.Ammo;
            c.topBar = topBar;
            c.gunPriceText = shop.Price;
            c.buttonAudioSource = sounds.Click;
            c.characterSelectionScreen = shop.Root;
            c.needCashDialoge = shop.NeedCash;
            c.infoDialoge = info;
            c.coins = coins;
            c.navigator = navigator;
        });
        shop.Root.AddComponent<ShopReadout>(r =>
        {
            r.selection = selection;
            r.rifleName = shop.RifleName;
            r.counter = shop.Counter;
            r.equipped = shop.Equipped;
        });
        return selection;
    }

    private static LevelSelect BuildLevelSelect(LevelSelectScreen levels, GameData data, CharacterSelection selection, TopBarScript topBar,
        MenuSounds sounds, InfoDialoge info, LoadingScreen loading, RewardedCoins coins, MenuNavigator navigator)
    {
        var select = levels.Root.AddComponent<LevelSelect>(l =>
        {
            l.gameData = data;
            l.startButton = levels.Start.GameObject;
            l.RateButton = levels.Rate.GameObject;
            l.levelSelectionScreen = levels.Root;
            l.gearSelection = selection;
            l.lvlObjective = levels.Objective;
            l.levelsPage = levels.Pages;
            l.levelsContainer = levels.LevelsContainer;
            l.levelsOfStoryOne = levels.LevelButtons;
            l.selectedImg = [LevelSelectScreen.ChosenTileLook];
            l.defaultImg = [LevelSelectScreen.TileLook];
            l.topBar = topBar;
            l.buttonAudioSource = sounds.Click;
            l.Loading = loading.Root;
            l.loadingRadial = loading.Radial;
            l.loadingText = loading.Percent;
            l.infoDialoge = info;
            l.scrollbar = levels.Scrollbar;
            l.floatValues = ScrollPositions(levels.Pages.Count);
            l.coins = coins;
            l.navigator = navigator;
        });
        levels.Root.AddComponent<LevelReseter>(r => r.levelSel = select);
        levels.Root.AddComponent<OpenMissionsReadout>(r => r.text = levels.OpenCount);
        return select;
    }

    /// <summary>For each count of open missions from 4 on, the scroll bar's place: the page that holds the newest of them.</summary>
    private static List<float> ScrollPositions(int pages) =>
        Enumerable.Range(4, LevelNumbers.MaxOpenMissions - 3)
            .Select(open => pages <= 1 ? 0f : Math.Min(LevelNumbers.PageOf(LevelNumbers.NewestPlayable(open)), pages - 1) / (float)(pages - 1))
            .ToList();

    private static void WireMainMenu(MainMenuScreen main, MainMenu menu, MenuNavigator navigator, GameObject levels, GameObject settings, GameObject name,
        GameObject rate, GameObject privacy, OnOffManager onOff, MenuSounds sounds)
    {
        sounds.Wire(main.Play, () => navigator.Open(levels));
        MenuSounds.Bind(main.Rifles, menu.CharacterSelection);
        sounds.Wire(main.Settings, () => navigator.OpenOver(settings));
        MenuSounds.Bind(main.FreeCoins, menu.GetFreeCoins);
        MenuSounds.Bind(main.Name, () => onOff.SetActive(name));
        MenuSounds.Bind(main.Rate, () => onOff.SetActive(rate));
        MenuSounds.Bind(main.Privacy, () => onOff.SetActive(privacy));
        MenuSounds.Bind(main.MoreGames, menu.MoreGames);
        MenuSounds.Bind(main.Exit, menu.Exit);
    }

    private static void WireLevelSelect(LevelSelectScreen levels, LevelSelect select, MenuNavigator navigator, GameObject rating, MenuSounds sounds)
    {
        // Going back shows the level selection's interstitial (the navigator runs it as the screen is left).
        sounds.Wire(levels.Back, navigator.Back);
        MenuSounds.Bind(levels.StoryMap, () =>
        {
            select.StorySelect();
            select.SetMap(1);
            // The story opens on the page of its newest open mission.
            select.ShowPage(LevelNumbers.PageOf(select.levelCounter));
        });
        sounds.Wire(levels.PrisonerMap, () => select.SetMap(GameDataEntries.PrisonerMode));
        sounds.Wire(levels.ZombieMap, () => select.SetMap(GameDataEntries.ZombieMode));
        MenuSounds.Bind(levels.PrisonerBriefing, select.PrisonerMode);
        MenuSounds.Bind(levels.ZombieBriefing, select.ZombieMode);
        MenuSounds.Bind(levels.ComingSoon, select.CommingSoon);
        sounds.Wire(levels.LevelsBack, () => levels.LevelsContainer.SetActive(false));
        for (int i = 0; i < levels.LevelButtons.Count; i++)
        {
            int mission = i + 1;
            MenuSounds.Bind(levels.LevelButtons[i].GetComponent<Button>()!, () => select.LoadLevel(mission));
        }
        MenuSounds.Bind(levels.PagePrevious, () => select.ShowPage(select.levelPageCounter - 1));
        MenuSounds.Bind(levels.PageNext, () => select.ShowPage(select.levelPageCounter + 1));
        levels.Scrollbar.onValueChanged.AddListener(v => select.ShowPage((int)MathF.Round(v * (levels.Pages.Count - 1))));
        MenuSounds.Bind(levels.Previous, select.PreviousButton);
        MenuSounds.Bind(levels.Next, select.NextButton);
        MenuSounds.Bind(levels.Start, select.PlayLevel);
        // The coming-soon entry asks for a rating instead of a start: the same rating screen as the main menu's.
        sounds.Wire(levels.Rate, () => rating.SetActive(true));
        MenuSounds.Bind(levels.Rifles, select.CharacterSelection);
    }

    private static void WireShop(ShopScreen shop, CharacterSelection selection)
    {
        MenuSounds.Bind(shop.Back, selection.GoToPreviousScreen);
        MenuSounds.Bind(shop.Previous, selection.PreviousCharacter);
        MenuSounds.Bind(shop.Next, selection.NextCharacter);
        MenuSounds.Bind(shop.Buy, selection.BuyCharacter);
        MenuSounds.Bind(shop.Select, selection.SelectCharacter);
        MenuSounds.Bind(shop.NeedCashCoins, selection.GetFreeCoins);
        MenuSounds.Bind(shop.NeedCashClose, () => shop.NeedCash.SetActive(false));
        foreach (var row in shop.SkinButtons)
            for (int skin = 0; skin < row.Count; skin++)
            {
                int chosen = skin;
                MenuSounds.Bind(row[skin], () => selection.SelectSkin(chosen));
            }
    }

    private static void WireSettings(SettingsScreen settings, SettingsPanel panel, GameObject frameTime, MenuNavigator navigator, MenuSounds sounds)
    {
        sounds.Wire(settings.Back, navigator.Back);
        settings.Sound.onValueChanged.AddListener(_ => panel.Set_AmbientSound());
        settings.Music.onValueChanged.AddListener(_ => panel.Set_AmbientMusic());
        settings.Colour.onValueChanged.AddListener(_ => panel.Set_AmplifyColor());
        settings.FrameTime.SetIsOnWithoutNotify(false);
        settings.FrameTime.onValueChanged.AddListener(on => frameTime.SetActive(on));
        settings.Low.onValueChanged.AddListener(on => { if (on) panel.SetQualityLevel(SettingsPanel.LowQuality); });
        settings.Medium.onValueChanged.AddListener(on => { if (on) panel.SetQualityLevel(SettingsPanel.MediumQuality); });
        settings.High.onValueChanged.AddListener(on => { if (on) panel.SetQualityLevel(SettingsPanel.HighQuality); });
        var sensitivity = settings.Sensitivity.GameObject.AddComponent<SenstivitySettings>(s => s.slider = settings.Sensitivity);
        settings.Sensitivity.onValueChanged.AddListener(_ => sensitivity.Test());
        settings.Root.AddComponent<SliderValueReadout>(r =>
        {
            r.slider = settings.Sensitivity;
            r.text = settings.SensitivityValue;
        });
    }

    /// <summary>The options take the settings' place and give it back; a click steps a value.</summary>
    private static void WireOptions(OptionsScreen options, MenuNavigator navigator, MenuSounds sounds)
    {
        var panel = options.Root.AddComponent<OptionsPanel>(p => p.values.AddRange(options.Values));
        sounds.Wire(options.Open, () => navigator.Open(options.Root));
        sounds.Wire(options.Back, navigator.Back);
        for (int i = 0; i < options.Values.Count; i++)
        {
            int row = i;
            MenuSounds.Bind(options.Values[i], () => panel.Step(row));
        }
    }

    /// <summary>
    /// The controls take the settings' place and give it back; a click on a binding listens for its
    /// new control, and Esc while one listens stops the listening and leaves the screen up.
    /// </summary>
    private static void WireControls(ControlsScreen controls, MenuNavigator navigator, MenuSounds sounds)
    {
        GameOptions.Load();
        var panel = controls.Root.AddComponent<ControlsPanel>(p => p.screen = controls);
        sounds.Wire(controls.Open, () => navigator.Open(controls.Root));
        sounds.Wire(controls.Back, navigator.Back);
        navigator.TakesBack(controls.Root, panel.CancelListening);
        MenuSounds.Bind(controls.Reset, panel.ResetToDefaults);
        foreach (var cell in controls.Cells) MenuSounds.Bind(cell.Button, () => panel.Listen(cell));
    }

    private static void WireDialogs(NameScreen name, RateScreen rate, PrivacyScreen privacy, InfoDialoge info, Button infoClose, MenuSounds sounds)
    {
        MenuSounds.Bind(name.Ok, name.Manager.SetName);
        sounds.Wire(name.Close, () => name.Root.SetActive(false));
        sounds.Wire(rate.Yes, () => { rate.Rate.likeScreen!.SetActive(false); rate.Rate.rateScreen!.SetActive(true); });
        sounds.Wire(rate.No, () => { rate.Rate.SetRatePref(); rate.Root.SetActive(false); });
        sounds.Wire(rate.RateNow, rate.Rate.RateUsButton);
        sounds.Wire(rate.Later, () => rate.Root.SetActive(false));
        sounds.Wire(privacy.Close, () => privacy.Root.SetActive(false));
        sounds.Wire(privacy.ReadOnline, () => PrivacyScreen.OpenOnline());
        sounds.Wire(infoClose, info.HideDialoges);
    }

    /// <summary>The top bar's free-coins button offers the video of the screen it is shown over.</summary>
    private static void FreeCoinsOnShownScreen(GameObject main, GameObject levels, MainMenu menu, LevelSelect select, CharacterSelection selection)
    {
        if (levels.ActiveSelf) select.GetFreeCoins();
        else if (selection.GameObject.ActiveSelf) selection.GetFreeCoins();
        else menu.GetFreeCoins();
    }
}
