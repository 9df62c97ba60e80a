using System.Globalization;
using System.Numerics;
using Game.Screens;
using Game.Session.Data;
using Platform.Audio;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Menus.Levels;

/// <summary>
/// The level selection's look. The left card first offers the three maps (the story, and the two
/// endless modes that start at once); the story shows its mission buttons, five to a page, with
/// page arrows and a scroll bar. The right card is the briefing panel: the entry's name, its typed
/// objective, its reward, experience and energy, arrows through the open missions and the start
/// button (the rate button for the entry still to come).
/// </summary>
public sealed record LevelSelectScreen(
    GameObject Root, Button Back, Button StoryMap, Button PrisonerMap, Button ZombieMap, Button PrisonerBriefing, Button ZombieBriefing,
    Button ComingSoon, GameObject LevelsContainer, Button LevelsBack, List<GameObject> Pages, List<GameObject> LevelButtons,
    Button PagePrevious, Button PageNext, Scrollbar Scrollbar, LevelObjective Objective, Button Previous, Button Next,
    Button Start, Button Rate, Button Rifles, Text OpenCount)
{
    private const float TileWidth = 176, TileHeight = 320, TileGap = 18;
    private const float LeftWidth = 1060, RightWidth = 720, CardTop = 260, CardHeight = 760;

    public static readonly PanelStyle TileLook = UiTheme.SecondaryButton;
    public static readonly PanelStyle ChosenTileLook = UiTheme.SecondaryButton with { BorderColor = UiTheme.Amber, BorderWidth = 2.5f };

    public static LevelSelectScreen Build(Transform canvas, GameData data, AudioSource typing)
    {
        var root = Layer("LevelSelection", canvas, active: false);
        MenuScrim.Build(root.Transform, 0.7f, 0.5f);
        var back = IconButton("Back", root.Transform, TopLeft, new Vector2(60, 156), 72, SpriteShape.ChevronLeft, Platform.Input.KeyCode.None);
        Label("Title", root.Transform, TopLeft, new Vector2(156, 140), new Vector2(900, 70), "SELECT MISSION", UiTheme.TitleSize, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true).letterSpacing = 3;
        Caption(root.Transform, TopLeft, new Vector2(160, 210), 800, "Story one · city contracts", color: UiTheme.TextMuted);

        var left = Card("Maps", root.Transform, TopLeft, new Vector2(60, CardTop), new Vector2(LeftWidth, CardHeight)).Transform;
        Caption(left, TopLeft, new Vector2(48, 40), 400, "Choose a map");
        var openCount = Label("OpenCount", left, TopRight, new Vector2(-48, 36), new Vector2(400, 30), "", UiTheme.SmallSize, UiTheme.TextMuted, TextAnchor.MiddleRight);
        var story = MapCard(left, "StoryMap", 0, "STORY ONE", $"{GameDataEntries.StoryMissionCount} contracts across the city", SpriteShape.Crosshair, UiTheme.Amber);
        var prisoner = MapCard(left, "PrisonerMap", 1, "PRISON BREAK", "Endless · stop the runners", SpriteShape.Bolt, UiTheme.Danger);
        var zombie = MapCard(left, "ZombieMap", 2, "DEAD WALK", "Endless · hold the line", SpriteShape.Bullet, UiTheme.Success);
        MissionStarsBadge.Build(prisoner.Transform, Records.MissionKey.PrisonerMode, 0, new Vector2(0, 112), 260);
        MissionStarsBadge.Build(zombie.Transform, Records.MissionKey.ZombieMode, 0, new Vector2(0, 112), 260);
        var prisonerBriefing = SecondaryButton("PrisonerBriefing", left, TopLeft, new Vector2(48 + 1 * 330, 520), new Vector2(300, 64), "BRIEFING");
        var zombieBriefing = SecondaryButton("ZombieBriefing", left, TopLeft, new Vector2(48 + 2 * 330, 520), new Vector2(300, 64), "BRIEFING");
        var soon = SecondaryButton("ComingSoon", left, BottomLeft, new Vector2(48, -48), new Vector2(LeftWidth - 96, 80), "COMING SOON", SpriteShape.Clock);

        var container = Panel("LevelsContainer", left, Center, Vector2.Zero, new Vector2(LeftWidth, CardHeight), UiTheme.Card, UiTheme.PanelColor.WithAlpha(1)).GameObject;
        var levelsBack = IconButton("LevelsBack", container.Transform, TopLeft, new Vector2(36, 28), 56, SpriteShape.ChevronLeft, Platform.Input.KeyCode.None);
        Caption(container.Transform, TopLeft, new Vector2(112, 42), 500, "Story one · missions");
        var (pages, buttons) = BuildPages(container.Transform, data);
        var pagePrevious = IconButton("PagePrevious", container.Transform, BottomLeft, new Vector2(48, -200), 64, SpriteShape.ChevronLeft, Platform.Input.KeyCode.None);
        var pageNext = IconButton("PageNext", container.Transform, BottomRight, new Vector2(-48, -200), 64, SpriteShape.ChevronRight, Platform.Input.KeyCode.None);
        var scrollbar = At(UIControlFactory.Scrollbar(container.GetComponent<Image>()!, "Scrollbar", SlideDirection.LeftToRight), BottomCenter, new Vector2(0, -226), new Vector2(640, 14));
        scrollbar.size = 1f / Math.Max(pages.Count, 1);
        Label("Legend", container.Transform, BottomCenter, new Vector2(0, -60), new Vector2(LeftWidth - 96, 30),
            "Finish a mission to open the next one · a mission button starts it at once", UiTheme.SmallSize, UiTheme.TextMuted, TextAnchor.MiddleCenter);

        var (objective, previous, next, start, rate, rifles) = BuildBriefing(root.Transform, data, typing);
        return new LevelSelectScreen(root, back, story, prisoner, zombie, prisonerBriefing, zombieBriefing, soon, container, levelsBack,
            pages, buttons, pagePrevious, pageNext, scrollbar, objective, previous, next, start, rate, rifles, openCount);
    }

    private static Button MapCard(Transform parent, string name, int slot, string title, string body, SpriteShape icon, Color tint)
    {
        var face = Panel(name, parent, TopLeft, new Vector2(48 + slot * 330, 100), new Vector2(300, 400), UiTheme.SecondaryButton, UiTheme.PanelColor).Transform;
        Badge(face, icon, TopCenter, new Vector2(0, 48), 110, tint);
        Label("Title", face, TopCenter, new Vector2(0, 190), new Vector2(270, 44), title, 30, UiTheme.TextPrimary, TextAnchor.MiddleCenter, bold: true).letterSpacing = 1.5f;
        Label("Body", face, TopCenter, new Vector2(0, 244), new Vector2(260, 90), body, UiTheme.SmallSize, UiTheme.TextMuted, TextAnchor.UpperCenter);
        Caption(face, BottomCenter, new Vector2(0, -28), 260, slot == 0 ? "Open missions" : "Play now", TextAnchor.MiddleCenter, tint);
        return face.GameObject.AddComponent<Button>(b => b.colors = UiTheme.SecondaryTints);
    }

    /// <summary>Pages of five mission buttons. Each button: its number label first, its name second, its lock third.</summary>
    private static (List<GameObject> Pages, List<GameObject> Buttons) BuildPages(Transform container, GameData data)
    {
        int count = GameDataEntries.StoryMissionCount;
        int pageCount = (count + LevelNumbers.ButtonsPerPage - 1) / LevelNumbers.ButtonsPerPage;
        var pages = new List<GameObject>();
        var buttons = new List<GameObject>();
        float rowWidth = LevelNumbers.ButtonsPerPage * TileWidth + (LevelNumbers.ButtonsPerPage - 1) * TileGap;
        for (int p = 0; p < pageCount; p++)
        {
            var page = Node("Page " + (p + 1), container, TopCenter, new Vector2(0, 130), new Vector2(rowWidth, TileHeight));
            page.SetActive(p == 0);
            pages.Add(page);
            for (int slot = 0; slot < LevelNumbers.ButtonsPerPage; slot++)
            {
                int i = p * LevelNumbers.ButtonsPerPage + slot;
                if (i >= count) break;
                buttons.Add(Tile(page.Transform, slot, i, data.levelName[GameDataEntries.StoryEntry(i + 1)]));
            }
        }
        return (pages, buttons);
    }

    internal static GameObject Tile(Transform page, int slot, int index, string missionName)
    {
        var tile = Panel("Level " + (index + 1), page, TopLeft, new Vector2(slot * (TileWidth + TileGap), 0), new Vector2(TileWidth, TileHeight), TileLook, UiTheme.PanelColor);
        var t = tile.Transform;
        Label("Caption", t, TopCenter, new Vector2(0, 22), new Vector2(TileWidth - 16, 26), "", UiTheme.SmallSize, UiTheme.TextMuted, TextAnchor.MiddleCenter);
        var face = Layer("Face", t).Transform;
        Label("Number", face, Center, new Vector2(0, -20), new Vector2(TileWidth, 90), (index + 1).ToString("00", CultureInfo.InvariantCulture), 72, UiTheme.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        Label("Name", face, BottomCenter, new Vector2(0, -24), new Vector2(TileWidth - 20, 56), missionName, UiTheme.SmallSize, UiTheme.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        MissionStarsBadge.Build(face, index + 1, TileWidth - 16);
        // Drawn last, over the face: a locked mission reads dim behind its lock.
        var locked = Layer("Lock", t, active: false);
        Panel("Shade", locked.Transform, Center, Vector2.Zero, new Vector2(TileWidth, TileHeight), UiTheme.SecondaryButton with { Hover = null, ShadowBlur = 0 }, Color.FromBytes(8, 10, 16, 215)).raycastTarget = false;
        Icon(locked.Transform, SpriteShape.Lock, Center, new Vector2(0, 60), 48, UiTheme.TextMuted);
        tile.GameObject.AddComponent<Button>(b => b.colors = UiTheme.SecondaryTints);
        return tile.GameObject;
    }

    private static (LevelObjective, Button, Button, Button, Button, Button) BuildBriefing(Transform root, GameData data, AudioSource typing)
    {
        var card = Card("Briefing", root, TopRight, new Vector2(-60, CardTop), new Vector2(RightWidth, CardHeight)).Transform;
        const float pad = 48;
        Caption(card, TopLeft, new Vector2(pad, 40), 400, "Briefing");
        var previous = IconButton("Previous", card, TopRight, new Vector2(-pad - 76, 28), 60, SpriteShape.ChevronLeft, Platform.Input.KeyCode.None);
        var next = IconButton("Next", card, TopRight, new Vector2(-pad, 28), 60, SpriteShape.ChevronRight, Platform.Input.KeyCode.None);
        var name = Label("MissionName", card, TopLeft, new Vector2(pad, 104), new Vector2(RightWidth - 2 * pad, 60), "", 44, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        Rule(card, TopLeft, new Vector2(pad, 180), RightWidth - 2 * pad);
        Caption(card, TopLeft, new Vector2(pad, 204), 400, "Objective");
        var objectiveText = Label("Objective", card, TopLeft, new Vector2(pad, 240), new Vector2(RightWidth - 2 * pad, 200), "", UiTheme.BodySize, UiTheme.TextPrimary, TextAnchor.UpperLeft);
        var typer = objectiveText.GameObject.AddComponent<TextTyper>(t =>
        {
            t.textt = objectiveText;
            t.letterPause = 0.02f;
            t.audioSource = typing;
            t.typingSound = AudioSynth.UiClick;
        });
        float chipWidth = (RightWidth - 2 * pad - 2 * 16) / 3;
        var cash = FactChip(card, "Reward", 0, chipWidth, SpriteShape.Coin, UiTheme.Amber);
        var exp = FactChip(card, "Experience", 1, chipWidth, SpriteShape.Star, UiTheme.Amber);
        var energy = FactChip(card, "Energy", 2, chipWidth, SpriteShape.Bolt, Color.FromBytes(120, 180, 255));
        var rifles = SecondaryButton("Rifles", card, BottomLeft, new Vector2(pad, -144), new Vector2(RightWidth - 2 * pad, 72), "CHANGE RIFLE", SpriteShape.Crosshair);
        var start = PrimaryButton("StartMission", card, BottomLeft, new Vector2(pad, -40), new Vector2(RightWidth - 2 * pad, 92), "START MISSION", SpriteShape.Play);
        var rate = PrimaryButton("RateUs", card, BottomLeft, new Vector2(pad, -40), new Vector2(RightWidth - 2 * pad, 92), "RATE US", SpriteShape.Star);
        rate.GameObject.SetActive(false);
        var objective = card.GameObject.AddComponent<LevelObjective>(o =>
        {
            o.gameData = data;
            o.missionCounterText = name;
            o.objectiveText = typer;
            o.levelCashText = cash;
            o.expText = exp;
            o.energyCost = energy;
        });
        return (objective, previous, next, start, rate, rifles);
    }

    private static Text FactChip(Transform card, string name, int slot, float width, SpriteShape icon, Color tint)
    {
        var chip = Panel(name, card, TopLeft, new Vector2(48 + slot * (width + 16), 430), new Vector2(width, 92),
            UiTheme.Card with { ShadowBlur = 0, CornerRadius = 14 }, Color.FromBytes(255, 255, 255, 10)).Transform;
        Icon(chip, icon, new Vector2(0, 0.5f), new Vector2(14, 0), 30, tint);
        // The reward and experience read "Reward 500" and "Exp +150" on their own; the energy cost is a
        // bare number, so its chip puts the word before it in the same type and the three read alike.
        const float textLeft = 56, wordWidth = 68;
        bool worded = slot == 2;
        if (worded) Label("Word", chip, new Vector2(0, 0.5f), new Vector2(textLeft, 0), new Vector2(wordWidth, 36), name, 20, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        float left = worded ? textLeft + wordWidth : textLeft;
        var value = Label("Value", chip, new Vector2(0, 0.5f), new Vector2(left, 0), new Vector2(width - left - 8, 36), "", 20, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        value.wordWrap = false;
        return value;
    }
}
