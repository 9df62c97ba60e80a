using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;
using Game.Menus.Name;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Menus.TopBar;

/// <summary>The top bar's look: the player's badge and name on the left, the cash with its free-coins button on the right, and the hidden energy meter.</summary>
public sealed record TopBarView(GameObject Root, TopBarScript Script, Button NameButton, Button FreeCoins)
{
    public const float Height = 100;

    public static TopBarView Build(Transform canvas)
    {
        var root = Layer("TopBar", canvas);
        var bar = Card("Bar", root.Transform, TopCenter, new Vector2(0, 24), new Vector2(1840, Height)).Transform;

        var nameButton = Panel("Player", bar, new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(520, 76),
            UiTheme.SecondaryButton with { ShadowBlur = 0, ShadowColor = Color.Clear }, Color.Clear).GameObject.AddComponent<Button>(b => b.colors = UiTheme.SecondaryTints);
        var badge = nameButton.Transform;
        Icon(badge, SpriteShape.Ring, new Vector2(0, 0.5f), new Vector2(10, 0), 60, UiTheme.Amber);
        Icon(badge, SpriteShape.Crosshair, new Vector2(0, 0.5f), new Vector2(24, 0), 32, UiTheme.TextPrimary);
        // Whatever the name is, it draws inside its box: the box clips it short of the cash figure.
        var nameBox = Node("PlayerNameBox", badge, new Vector2(0, 0.5f), new Vector2(90, -12), new Vector2(PlayerNames.BoxWidth, PlayerNames.BoxHeight));
        nameBox.AddComponent<RectMask>();
        var name = Label("PlayerName", nameBox.Transform, TopLeft, Vector2.Zero, new Vector2(PlayerNames.BoxWidth, PlayerNames.BoxHeight), "",
            PlayerNames.FontSize, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: PlayerNames.Bold);
        name.wordWrap = false;
        Label("Edit", badge, new Vector2(0, 0.5f), new Vector2(90, 20), new Vector2(400, 26), "Sniper · tap to change name", UiTheme.SmallSize, UiTheme.TextMuted, TextAnchor.MiddleLeft);

        // Energy never limits play: its meter is kept hidden, and its holder shows nothing of its own.
        var energyButton = Panel("Energy", bar, new Vector2(1, 0.5f), new Vector2(-360, 0), new Vector2(170, 20), new PanelStyle(), Color.Clear);
        energyButton.GameObject.AddComponent<Button>();
        var meter = UIControlFactory.BarMeter(energyButton, "EnergyBar");

        var cash = Chip("Cash", bar, new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(300, 64), Color.FromBytes(255, 255, 255, 12)).Transform;
        Icon(cash, SpriteShape.Coin, new Vector2(0, 0.5f), new Vector2(14, 0), 40, UiTheme.Amber);
        var cashText = Label("CashText", cash, new Vector2(0, 0.5f), new Vector2(66, 0), new Vector2(150, 44), "", 30, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        var plus = Chip("FreeCoins", cash, new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(48, 48), UiTheme.Success);
        Icon(plus.Transform, SpriteShape.Plus, Center, Vector2.Zero, 24, UiTheme.TextPrimary);
        var freeCoins = plus.GameObject.AddComponent<Button>(b => b.colors = UiTheme.PrimaryTints);

        var script = root.AddComponent<TopBarScript>(t =>
        {
            t.nameText = name;
            t.cashText = cashText;
            t.energyBar = meter.Transform.Parent!.GameObject.GetComponent<Image>();
        });
        return new TopBarView(root, script, nameButton, freeCoins);
    }
}
