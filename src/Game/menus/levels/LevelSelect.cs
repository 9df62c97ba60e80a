using System.Collections;
using System.Globalization;
using Game.Menus.Shop;
using Game.Menus.TopBar;
using Game.Save;
using Game.Screens;
using Game.Services;
using Game.Session.Data;
using Game.Session.Lifecycle;
using Platform.Audio;
using Platform.Core;
using Platform.Scenes;
using Platform.UI;

namespace Game.Menus.Levels;

/// <summary>
/// The level selection: the story's level buttons with their locks, the briefing panel that steps
/// through the open missions, the two endless modes and the coming-soon entry. It writes the
/// choice (all three mode flags and the mission number) into the saved store and loads the
/// gameplay scene behind the loading screen.
/// </summary>
public sealed class LevelSelect : Component
{
    public const string StorySceneName = "StoryOne_Levels";

    public GameData gameData = null!;
    public GameObject? startButton;
    public GameObject? RateButton;
    public GameObject? levelSelectionScreen;
    public CharacterSelection? gearSelection;
    public LevelObjective? lvlObjective;
    public List<GameObject> levelsPage = new();
    public GameObject? levelsContainer;
    public List<GameObject> levelsOfStoryOne = new();
    public int levelPageCounter;
    /// <summary>The story mission the briefing panel shows, counted from 1.</summary>
    public int levelCounter = 1;
    public List<PanelStyle> selectedImg = new();
    public List<PanelStyle> defaultImg = new();
    public TopBarScript? topBar;
    public AudioSource? buttonAudioSource;
    public string storySceneName_One = StorySceneName;
    public AsyncOperation? ao;
    public GameObject? Loading;
    public Image? loadingRadial;
    public Text? loadingText;
    public InfoDialoge? infoDialoge;
    public Scrollbar? scrollbar;
    public List<float> floatValues = new();
    /// <summary>The menus' one free-coins offer.</summary>
    public RewardedCoins? coins;
    /// <summary>Shows the menus' screens and keeps the way back.</summary>
    public MenuNavigator? navigator;

    protected override void OnEnable()
    {
        topBar?.Initialization();
        levelsContainer?.SetActive(false);
        CheckLocks();
        int index = LevelNumbers.ScrollIndex(PlayerPrefsManager.GetCurrentLevelOfStoryOne(), PlayerPrefsManager.GetLevelsOfStory_One(), floatValues.Count);
        if (scrollbar != null && index >= 0) scrollbar.SetValueWithoutNotify(floatValues[index]);
    }

    protected override void Start()
    {
        levelSelectionScreen = GameObject;
        StorySelect();
    }

    /// <summary>Labels every level button and locks those past the open missions.</summary>
    public void CheckLocks()
    {
        int open = Math.Min(PlayerPrefsManager.GetLevelsOfStory_One(), levelsOfStoryOne.Count);
        for (int i = 0; i < levelsOfStoryOne.Count; i++)
        {
            var button = levelsOfStoryOne[i];
            if (button.Transform.GetChild(0).GameObject.GetComponent<Text>() is { } label)
                label.text = "Mission " + (i + 1).ToString(CultureInfo.InvariantCulture);
            bool unlocked = i < open;
            button.Transform.GetChild(2).GameObject.SetActive(!unlocked);
            if (button.GetComponent<Button>() is { } b) b.interactable = unlocked;
        }
    }

    public void StorySelect()
    {
        ChooseBriefingButtons(start: true);
        WriteModes(story: 1, prisoner: 0, zombie: 0);
        if (PlayerPrefsManager.GetLevelsOfStory_One() > LevelNumbers.MaxOpenMissions)
            PlayerPrefsManager.SetLevelsOfStory_One(LevelNumbers.MaxOpenMissions);
        levelCounter = LevelNumbers.NewestPlayable(PlayerPrefsManager.GetLevelsOfStory_One());
        ShowStoryBriefing();
    }

    public void PrisonerMode()
    {
        MenuAudio.Click(buttonAudioSource);
        ChooseBriefingButtons(start: true);
        WriteModes(story: 0, prisoner: 1, zombie: 0);
        lvlObjective?.SetObjectiveIndex(GameDataEntries.PrisonerMode);
    }

    public void ZombieMode()
    {
        MenuAudio.Click(buttonAudioSource);
        ChooseBriefingButtons(start: true);
        WriteModes(story: 0, prisoner: 0, zombie: 1);
        lvlObjective?.SetObjectiveIndex(GameDataEntries.ZombieMode);
    }

    public void CommingSoon()
    {
        MenuAudio.Click(buttonAudioSource);
        ChooseBriefingButtons(start: false);
        WriteModes(story: 0, prisoner: 0, zombie: 0);
        lvlObjective?.SetObjectiveIndex(GameDataEntries.ComingSoon);
    }

    public void NextButton()
    {
        MenuAudio.Click(buttonAudioSource);
        ChooseStoryMission(LevelNumbers.Next(levelCounter, PlayerPrefsManager.GetLevelsOfStory_One()));
    }

    public void PreviousButton()
    {
        MenuAudio.Click(buttonAudioSource);
        ChooseStoryMission(LevelNumbers.Previous(levelCounter));
    }

    /// <summary>
    /// The arrows show a story mission, so they choose one: after a mode's or the coming-soon
    /// briefing, START must run the mission the panel names, not the mode looked at before.
    /// </summary>
    private void ChooseStoryMission(int mission)
    {
        ChooseBriefingButtons(start: true);
        WriteModes(story: 1, prisoner: 0, zombie: 0);
        levelCounter = mission;
        ShowStoryBriefing();
    }

    /// <summary>Starts what the briefing panel shows: the story mission it names, or the mode chosen.</summary>
    public void PlayLevel()
    {
        MenuAudio.Click(buttonAudioSource);
        lvlObjective?.StopTexting();
        PlayerPrefsManager.SetCurrentLevelOfStoryOne(levelCounter);
        StartCoroutine(LoadTheLevel(storySceneName_One));
    }

    /// <summary>1 shows the story's level buttons; the prisoner mode's and the zombie mode's entries start that mode at once.</summary>
    public void SetMap(int value)
    {
        if (value == 1)
        {
            levelsContainer?.SetActive(true);
            PlayerPrefsManager.SetSStory(1);
        }
        else if (value == GameDataEntries.PrisonerMode || value == GameDataEntries.ZombieMode)
        {
            bool prisoner = value == GameDataEntries.PrisonerMode;
            levelsContainer?.SetActive(false);
            WriteModes(story: 0, prisoner: prisoner ? 1 : 0, zombie: prisoner ? 0 : 1);
            StartCoroutine(LoadTheLevel(storySceneName_One));
        }
    }

    /// <summary>A level button: chooses story mission <paramref name="id"/> (counted from 1), marks its button and starts it.</summary>
    public void LoadLevel(int id)
    {
        MenuAudio.Click(buttonAudioSource);
        WriteModes(story: 1, prisoner: 0, zombie: 0);
        PlayerPrefsManager.SetCurrentLevelOfStoryOne(id);
        for (int i = 0; i < levelsOfStoryOne.Count; i++)
        {
            var look = i == id - 1 ? selectedImg.FirstOrDefault() : defaultImg.FirstOrDefault();
            if (look != null && levelsOfStoryOne[i].GetComponent<Image>() is { } image) image.panel = look;
        }
        StartCoroutine(LoadTheLevel(storySceneName_One));
    }

    /// <summary>Starts the newest open mission and turns the page of level buttons to it.</summary>
    public void InitializeLevels()
    {
        levelCounter = LevelNumbers.NewestPlayable(PlayerPrefsManager.GetLevelsOfStory_One());
        LoadLevel(levelCounter);
        levelPageCounter = LevelNumbers.PageOf(levelCounter);
        InitializeLevelsPage();
    }

    /// <summary>Shows only the page at <see cref="levelPageCounter"/> (kept to the pages there are).</summary>
    public void InitializeLevelsPage()
    {
        if (levelsPage.Count == 0) return;
        levelPageCounter = Math.Clamp(levelPageCounter, 0, levelsPage.Count - 1);
        for (int i = 0; i < levelsPage.Count; i++) levelsPage[i].SetActive(i == levelPageCounter);
    }

    /// <summary>Page buttons and the scroll bar: shows the page <paramref name="page"/>.</summary>
    public void ShowPage(int page)
    {
        MenuAudio.Click(buttonAudioSource);
        levelPageCounter = page;
        InitializeLevelsPage();
        if (scrollbar != null && levelsPage.Count > 1) scrollbar.SetValueWithoutNotify(levelPageCounter / (float)(levelsPage.Count - 1));
    }

    public void CharacterSelection()
    {
        MenuAudio.Click(buttonAudioSource);
        if (gearSelection != null) navigator?.Open(gearSelection.GameObject);
    }

    /// <summary>Free coins: the menus' one offer, with this screen's reason (its reward handler is <see cref="RewardedCoins.Earned"/>).</summary>
    public void GetFreeCoins() => coins?.Offer(RewardedVideoType.ForCashLevelSelect);

    /// <summary>The back button's advertisement.</summary>
    public void ShowAdsOnBackButton() => AdsManager.instance?.ShowAdmobInterstitialAd();

    public IEnumerator LoadTheLevel(string a)
    {
        ao = SceneManager.LoadSceneAsync(a);
        Loading?.SetActive(true);
        if (loadingRadial != null) loadingRadial.fillAmount = 0;
        if (loadingText != null) loadingText.text = "";
        while (!ao.IsDone)
        {
            if (loadingRadial != null) loadingRadial.fillAmount = LoadingProgress.Fill(ao.Progress);
            if (loadingText != null) loadingText.text = LoadingProgress.Text(ao.Progress);
            if (ao.Progress == LoadingProgress.Ready) ao.AllowSceneActivation = true;
            yield return null;
        }
    }

    /// <summary>Story mission k is shown from level data entry k − 1, as its own briefing shows it.</summary>
    private void ShowStoryBriefing() => lvlObjective?.SetObjectiveIndex(GameDataEntries.StoryEntry(levelCounter));

    private void ChooseBriefingButtons(bool start)
    {
        startButton?.SetActive(start);
        RateButton?.SetActive(!start);
    }

    /// <summary>Every choice writes all three flags, so a mode looked at earlier never runs instead.</summary>
    private static void WriteModes(int story, int prisoner, int zombie)
    {
        PlayerPrefsManager.SetSStory(story);
        PlayerPrefsManager.SetPrisonerMode(prisoner);
        PlayerPrefsManager.SetZombieMode(zombie);
    }
}
