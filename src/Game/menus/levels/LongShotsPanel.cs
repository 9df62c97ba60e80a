using System.Globalization;
using System.Numerics;
using Game.Screens;
using Game.Session.Data;
using Game.Session.Loading;
using Platform.Core;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Menus.Levels;

/// <summary>
/// Builds the level selection's LONG SHOTS: a button beside COMING SOON at the foot of the maps
/// card (which gives it the left half of its row) and, over the card, a panel of the chapter's
/// contracts, each tile with its number, name and range; wired to a <see cref="LongShotsSelect"/>.
/// </summary>
public static class LongShotsPanel
{
    /// <summary>Metres to each contract's target, as its tile shows them.</summary>
    public static readonly int[] Ranges = [300, 550, 800, 1150];

    private const float CardWidth = 1060, CardHeight = 760, Pad = 48;

    public static LongShotsSelect Build(LevelSelectScreen levels, GameData data, LevelSelect select, InfoDialoge info)
    {
        var card = levels.Root.Transform.FindDeep("Maps") ?? levels.Root.Transform;
        var soon = levels.ComingSoon.GetComponent<UIRect>()!;
        float half = (CardWidth - 2 * Pad - 20) / 2;
        soon.sizeDelta = new Vector2(half, soon.sizeDelta.Y);
        soon.anchoredPosition = new Vector2(Pad + half + 20, soon.anchoredPosition.Y);
        var button = SecondaryButton("LongShots", card, BottomLeft, new Vector2(Pad, -48), new Vector2(half, 80), "LONG SHOTS", SpriteShape.Crosshair);

        var panel = Panel("LongShotsContainer", card, Center, Vector2.Zero, new Vector2(CardWidth, CardHeight), UiTheme.Card, UiTheme.PanelColor.WithAlpha(1)).GameObject;
        var back = IconButton("LongShotsBack", panel.Transform, TopLeft, new Vector2(36, 28), 56, SpriteShape.ChevronLeft, Platform.Input.KeyCode.None);
        Caption(panel.Transform, TopLeft, new Vector2(112, 42), 500, "Long shots · contracts past the story's ranges");
        var open = Label("LongShotsOpen", panel.Transform, TopRight, new Vector2(-Pad, 36), new Vector2(400, 30), "", UiTheme.SmallSize, UiTheme.TextMuted, TextAnchor.MiddleRight);
        const float tileWidth = 176, gap = 18;
        float rowWidth = LongShots.Count * tileWidth + (LongShots.Count - 1) * gap;
        var row = Node("LongShotTiles", panel.Transform, TopCenter, new Vector2(0, 130), new Vector2(rowWidth, 320));
        var tiles = new List<GameObject>();
        for (int i = 0; i < LongShots.Count; i++)
        {
            var tile = LevelSelectScreen.Tile(row.Transform, i, i, LongShotsSelect.NameOf(data, i + 1));
            tile.Name = "Long shot " + (i + 1).ToString(CultureInfo.InvariantCulture);
            if (tile.Transform.GetChild(0).GameObject.GetComponent<Text>() is { } caption)
                caption.text = Ranges[i].ToString("#,0", CultureInfo.InvariantCulture) + " m";
            tiles.Add(tile);
        }
        Label("Legend", panel.Transform, BottomCenter, new Vector2(0, -60), new Vector2(CardWidth - 2 * Pad, 60),
            "Drop, drift and lead decide these: read the range, dial the turrets or hold off with the reticle's marks · win one to open the next",
            UiTheme.SmallSize, UiTheme.TextMuted, TextAnchor.MiddleCenter);
        panel.SetActive(false);

        var chooser = levels.Root.AddComponent<LongShotsSelect>(s =>
        {
            s.levelSelect = select;
            s.info = info;
            s.panel = panel;
            s.tiles = tiles;
            s.chapterCaption = open;
            s.button = button.GameObject;
            s.storyPanel = levels.LevelsContainer;
        });
        MenuSounds.Bind(button, chooser.Open);
        MenuSounds.Bind(back, chooser.Close);
        for (int i = 0; i < tiles.Count; i++)
        {
            int k = i + 1;
            MenuSounds.Bind(tiles[i].GetComponent<Button>()!, () => chooser.Play(k));
        }
        return chooser;
    }
}
