using System.Globalization;
using Game.Screens;
using Game.Session.Data;
using Game.Session.Loading;
using Platform.Core;
using Platform.UI;

namespace Game.Menus.Levels;

/// <summary>
/// The level selection's LONG SHOTS: its button opens a panel of the chapter's contracts once
/// story mission 5 is won (before that, a note says so); each open contract's tile starts it at
/// once, as a story mission's button does; the others show their lock.
/// </summary>
public sealed class LongShotsSelect : Component, ILateUpdatable
{
    public const string ClosedMessage = "Win story mission 5 to open the LONG SHOTS.";

    public LevelSelect? levelSelect;
    public InfoDialoge? info;
    public GameObject? panel;
    public List<GameObject> tiles = new();
    public Text? chapterCaption;

    /// <summary>The LONG SHOTS button, which goes while <see cref="storyPanel"/> (drawn under it) covers the card.</summary>
    public GameObject? button;
    public GameObject? storyPanel;

    public void LateUpdate()
    {
        if (button == null || storyPanel == null) return;
        bool shown = !storyPanel.ActiveSelf;
        if (button.ActiveSelf != shown) button.SetActive(shown);
    }

    protected override void OnEnable()
    {
        panel?.SetActive(false);
        CheckLocks();
    }

    /// <summary>The LONG SHOTS button: the panel when the chapter is open, else the note.</summary>
    public void Open()
    {
        if (LongShots.PlayableNow() == 0)
        {
            info?.ShowInformation(ClosedMessage);
            return;
        }
        CheckLocks();
        panel?.SetActive(true);
    }

    public void Close() => panel?.SetActive(false);

    /// <summary>A contract's tile: chooses long shot <paramref name="k"/> and loads the gameplay scene.</summary>
    public void Play(int k)
    {
        if (k > LongShots.PlayableNow() || levelSelect == null) return;
        LongShots.Choose(k);
        Save.PlayerPrefsManager.SetSMap(1);
        levelSelect.StartCoroutine(levelSelect.LoadTheLevel(levelSelect.storySceneName_One));
    }

    public void CheckLocks()
    {
        int open = LongShots.PlayableNow();
        if (chapterCaption != null)
            chapterCaption.text = open == 0 ? "Opens with story mission 5" : string.Create(CultureInfo.InvariantCulture, $"{open} of {LongShots.Count} open");
        for (int i = 0; i < tiles.Count; i++)
        {
            bool unlocked = i < open;
            tiles[i].Transform.GetChild(2).GameObject.SetActive(!unlocked);
            if (tiles[i].GetComponent<Button>() is { } b) b.interactable = unlocked;
        }
    }

    /// <summary>The names the tiles show, from the level data.</summary>
    public static string NameOf(GameData data, int k) => data.levelName[LongShots.Entry(k)];
}
