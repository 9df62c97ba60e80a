using System.Numerics;
using Game.Combat.Skins;
using Game.Scenes.Rig;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Menus.Shop;

/// <summary>
/// The rifle selection's look around the showcase in the middle: the rifle's name and statistics
/// on the left, its price, lock, buy or select button and skins on the right, the arrows between
/// rifles and the drag hint along the bottom, and the not-enough-cash dialog.
/// </summary>
public sealed record ShopScreen(
    GameObject Root, Button Back, Button Previous, Button Next, Text RifleName, Text Counter, Text Damage, Text Accuracy, Text Range, Text Ammo,
    GameObject Lock, Text Price, Button Buy, Button Select, GameObject Equipped, List<GameObject> SkinGroups, List<List<Button>> SkinButtons,
    GameObject Gesture, GameObject NeedCash, Button NeedCashCoins, Button NeedCashClose)
{
    private const float SideWidth = 500, SideTop = 260, SideHeight = 640;

    public static ShopScreen Build(Transform canvas)
    {
        var root = Layer("CharacterSelection", canvas, active: false);
        var back = IconButton("Back", root.Transform, TopLeft, new Vector2(60, 156), 72, SpriteShape.ChevronLeft, Platform.Input.KeyCode.None);
        Label("Title", root.Transform, TopLeft, new Vector2(156, 140), new Vector2(900, 70), "RIFLES", UiTheme.TitleSize, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true).letterSpacing = 3;
        Caption(root.Transform, TopLeft, new Vector2(160, 210), 800, "Armoury · buy with cash, pick a skin", color: UiTheme.TextMuted);

        var stats = Card("Stats", root.Transform, TopLeft, new Vector2(60, SideTop), new Vector2(SideWidth, SideHeight)).Transform;
        Caption(stats, TopLeft, new Vector2(40, 40), 300, "Rifle");
        var counter = Label("Counter", stats, TopRight, new Vector2(-40, 36), new Vector2(160, 30), "", UiTheme.SmallSize, UiTheme.TextMuted, TextAnchor.MiddleRight);
        var name = Label("RifleName", stats, TopLeft, new Vector2(40, 80), new Vector2(SideWidth - 80, 56), "", UiTheme.HeadingSize, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        Rule(stats, TopLeft, new Vector2(40, 156), SideWidth - 80);
        var damage = StatRow(stats, "DAMAGE", 0);
        var accuracy = StatRow(stats, "ACCURACY", 1);
        var range = StatRow(stats, "RANGE", 2);
        var ammo = StatRow(stats, "AMMO", 3);

        var buy = Card("Purchase", root.Transform, TopRight, new Vector2(-60, SideTop), new Vector2(SideWidth, SideHeight)).Transform;
        Caption(buy, TopLeft, new Vector2(40, 40), 300, "Skins");
        var (groups, skinButtons) = BuildSkinGroups(buy);
        var lockBadge = Layer("Lock", buy);
        Icon(lockBadge.Transform, SpriteShape.Lock, TopLeft, new Vector2(40, 330), 40, UiTheme.TextMuted);
        Label("Locked", lockBadge.Transform, TopLeft, new Vector2(96, 330), new Vector2(300, 40), "NOT OWNED", UiTheme.BodySize, UiTheme.TextMuted, TextAnchor.MiddleLeft, bold: true);
        var pricePanel = Chip("PricePanel", buy, TopLeft, new Vector2(40, 390), new Vector2(SideWidth - 80, 80), Color.FromBytes(255, 255, 255, 12)).Transform;
        Icon(pricePanel, SpriteShape.Coin, new Vector2(0, 0.5f), new Vector2(24, 0), 44, UiTheme.Amber);
        var price = Label("Price", pricePanel, new Vector2(0, 0.5f), new Vector2(84, 0), new Vector2(300, 50), "", UiTheme.HeadingSize, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        var purchase = PrimaryButton("Buy", buy, BottomLeft, new Vector2(40, -40), new Vector2(SideWidth - 80, 92), "BUY");
        var select = PrimaryButton("Select", buy, BottomLeft, new Vector2(40, -40), new Vector2(SideWidth - 80, 92), "SELECT", SpriteShape.Check);
        var equipped = Chip("Equipped", buy, TopLeft, new Vector2(40, 400), new Vector2(SideWidth - 80, 64), UiTheme.Success.WithAlpha(0.22f)).Transform;
        Icon(equipped, SpriteShape.Check, new Vector2(0, 0.5f), new Vector2(22, 0), 30, UiTheme.Success);
        Label("Text", equipped, new Vector2(0, 0.5f), new Vector2(66, 0), new Vector2(360, 40), "IN USE IN MISSIONS", UiTheme.BodySize, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true);

        var previous = IconButton("PreviousRifle", root.Transform, BottomCenter, new Vector2(-300, -120), 80, SpriteShape.ChevronLeft, Platform.Input.KeyCode.None);
        var next = IconButton("NextRifle", root.Transform, BottomCenter, new Vector2(300, -120), 80, SpriteShape.ChevronRight, Platform.Input.KeyCode.None);
        var gesture = Chip("Gesture", root.Transform, BottomCenter, new Vector2(0, -128), new Vector2(420, 64), UiTheme.PanelColor).GameObject;
        Label("Hint", gesture.Transform, Center, Vector2.Zero, new Vector2(400, 40), "Drag to turn the rifle", UiTheme.BodySize, UiTheme.TextPrimary, TextAnchor.MiddleCenter);
        gesture.SetActive(false);

        var (needCash, coins, close) = NeedCashDialog(root.Transform);
        return new ShopScreen(root, back, previous, next, name, counter, damage, accuracy, range, ammo, lockBadge, price, purchase, select,
            equipped.GameObject, groups, skinButtons, gesture, needCash, coins, close);
    }

    private static Text StatRow(Transform card, string caption, int row)
    {
        float top = 190 + row * 100;
        Caption(card, TopLeft, new Vector2(40, top), 300, caption, color: UiTheme.TextMuted);
        return Label(caption, card, TopLeft, new Vector2(40, top + 30), new Vector2(SideWidth - 80, 50), "", UiTheme.HeadingSize, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true);
    }

    /// <summary>Per rifle, a group of three skin buttons (plain, woodland, desert), each with a swatch of its finish.</summary>
    private static (List<GameObject>, List<List<Button>>) BuildSkinGroups(Transform card)
    {
        var groups = new List<GameObject>();
        var buttons = new List<List<Button>>();
        foreach (var profile in RifleProfiles.All)
        {
            var group = Node(profile.Name + " skins", card, TopLeft, new Vector2(40, 84), new Vector2(SideWidth - 80, 210));
            group.SetActive(false);
            var row = new List<Button>();
            var faces = new List<Image>();
            float width = (SideWidth - 80 - 2 * 16) / 3;
            for (int skin = 0; skin < RifleSkins.Count; skin++)
            {
                var button = SecondaryButton(RifleSkins.Names[skin], group.Transform, TopLeft, new Vector2(skin * (width + 16), 0), new Vector2(width, 200), "");
                var swatch = Panel("Swatch", button.Transform, TopCenter, new Vector2(0, 22), new Vector2(width - 36, 110), UiTheme.Chip with { CornerRadius = 12 }, Swatch(skin, profile.Look.Stock));
                swatch.raycastTarget = false;
                if (RifleSkins.TextureOf(skin) is { } camo) swatch.sprite = Sprite.Create(camo);
                Label("Name", button.Transform, BottomCenter, new Vector2(0, -20), new Vector2(width - 12, 36), RifleSkins.Names[skin], UiTheme.SmallSize, UiTheme.TextPrimary, TextAnchor.MiddleCenter, bold: true);
                faces.Add(button.GetComponent<Image>()!);
                row.Add(button);
            }
            group.AddComponent<ChosenSkinMark>(m => m.faces = faces);
            groups.Add(group);
            buttons.Add(row);
        }
        return (groups, buttons);
    }

    private static Color Swatch(int skin, Color stock) => skin == RifleSkins.Plain ? stock : Color.White;

    private static (GameObject, Button, Button) NeedCashDialog(Transform root)
    {
        var dialog = Layer("NeedCash", root, active: false);
        Dim(dialog.Transform, 0.6f);
        var card = Card("Card", dialog.Transform, Center, Vector2.Zero, new Vector2(760, 420)).Transform;
        Badge(card, SpriteShape.Coin, TopCenter, new Vector2(0, 40), 96, UiTheme.Amber);
        Label("Title", card, TopCenter, new Vector2(0, 150), new Vector2(660, 50), "NOT ENOUGH CASH", UiTheme.HeadingSize, UiTheme.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        Label("Body", card, TopCenter, new Vector2(0, 208), new Vector2(640, 60), "Win missions to earn more, or watch a video for 100 coins.", UiTheme.BodySize, UiTheme.TextMuted, TextAnchor.UpperCenter);
        var close = SecondaryButton("Close", card, BottomLeft, new Vector2(56, -44), new Vector2(300, 80), "CLOSE");
        var coins = PrimaryButton("FreeCoins", card, BottomRight, new Vector2(-56, -44), new Vector2(300, 80), "FREE COINS", SpriteShape.Plus);
        return (dialog, coins, close);
    }
}
