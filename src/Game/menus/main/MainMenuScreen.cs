using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;
using Game.Services;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Menus.Main;

/// <summary>
/// The main menu's look: the title on the left over the backdrop, the four main ways on (play,
/// rifles, settings, free coins) in a column under it, and a row of smaller ways along the bottom
/// (name, rating, privacy, more games, exit).
/// </summary>
public sealed record MainMenuScreen(GameObject Root, Button Play, Button Rifles, Button Settings, Button FreeCoins,
    Button Name, Button Rate, Button Privacy, Button MoreGames, Button Exit, GameObject ExitButton)
{
    private const float Left = 120, ColumnWidth = 600;

    public static MainMenuScreen Build(Transform canvas)
    {
        var root = Layer("MainMenu", canvas);
        MenuScrim.Build(root.Transform, 0.82f, 0.12f);
        Caption(root.Transform, TopLeft, new Vector2(Left + 4, 250), 600, "Tactical sniper");
        var title = Label("Title", root.Transform, TopLeft, new Vector2(Left, 280), new Vector2(1000, 140), "FARSIGHT",
            UiTheme.DisplaySize, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        title.letterSpacing = 4;
        title.shadow = true;
        Panel("Accent", root.Transform, TopLeft, new Vector2(Left + 4, 438), new Vector2(80, 6), UiTheme.Chip with { BorderWidth = 0 }, UiTheme.Amber);
        Label("Subtitle", root.Transform, TopLeft, new Vector2(Left + 104, 424), new Vector2(600, 34), "City contracts", UiTheme.BodySize, UiTheme.TextMuted, TextAnchor.MiddleLeft);

        var play = PrimaryButton("Play", root.Transform, TopLeft, new Vector2(Left, 500), new Vector2(ColumnWidth, 100), "PLAY", SpriteShape.Play);
        var rifles = SecondaryButton("Rifles", root.Transform, TopLeft, new Vector2(Left, 624), new Vector2(ColumnWidth, 88), "RIFLES", SpriteShape.Crosshair);
        var settings = SecondaryButton("Settings", root.Transform, TopLeft, new Vector2(Left, 732), new Vector2(ColumnWidth, 88), "SETTINGS", SpriteShape.Gear);
        var coins = SecondaryButton("FreeCoins", root.Transform, TopLeft, new Vector2(Left, 840), new Vector2(ColumnWidth, 88), "FREE COINS", SpriteShape.Coin);
        var bonus = Chip("Bonus", coins.Transform, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(96, 40), UiTheme.Success).Transform;
        Label("Amount", bonus, Center, Vector2.Zero, new Vector2(96, 40), "+" + RewardedCoins.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture), UiTheme.SmallSize, UiTheme.TextPrimary, TextAnchor.MiddleCenter, bold: true);

        var row = Node("Ways", root.Transform, BottomLeft, new Vector2(Left, -48), new Vector2(1680, 64)).Transform;
        var name = Small(row, "Name", 0, "NAME");
        var rate = Small(row, "Rate", 1, "RATE US");
        var privacy = Small(row, "Privacy", 2, "PRIVACY");
        var more = Small(row, "MoreGames", 3, "MORE GAMES");
        var exit = SecondaryButton("Exit", root.Transform, BottomRight, new Vector2(-120, -48), new Vector2(220, 64), "EXIT", SpriteShape.Close);
        Label("Version", root.Transform, BottomRight, new Vector2(-120, -124), new Vector2(220, 28), GameVersion.Shown,
            UiTheme.SmallSize, UiTheme.TextMuted, TextAnchor.MiddleRight);
        return new MainMenuScreen(root, play, rifles, settings, coins, name, rate, privacy, more, exit, exit.GameObject);
    }

    private static Button Small(Transform row, string name, int slot, string caption) =>
        SecondaryButton(name, row, TopLeft, new Vector2(slot * 244, 0), new Vector2(224, 64), caption);
}
