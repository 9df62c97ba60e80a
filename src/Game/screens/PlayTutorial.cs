using System.Numerics;
using Game.Scenes.Rig;
using Platform.Core;
using Platform.Input;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Screens;

/// <summary>
/// The first mission's tutorial on the play screen: one card at the bottom centre, clear of the
/// controls at the edges, that walks through aiming, zooming, breath and firing, a few seconds
/// each, as play begins.
/// </summary>
internal static class PlayTutorial
{
    /// <summary>Seconds each card stays: long enough to read and try.</summary>
    public const float CardSeconds = 3f;

    /// <summary>The cards, naming the player's own controls.</summary>
    private static (SpriteShape Icon, string Text)[] Cards() =>
    [
        (SpriteShape.Crosshair, "Move the mouse to aim"),
        (SpriteShape.Plus, BindingHints.Words(ControlNames.Scope) is { } scope ? $"Wheel or {scope}: zoom the scope" : "Wheel: zoom the scope"),
        (SpriteShape.Lungs, $"Hold {BindingHints.Words(ControlNames.Breath) ?? "the BREATH control"} to steady your breath"),
        (SpriteShape.Bullet, BindingHints.Words(ControlNames.Fire) is { } fire ? $"{char.ToUpperInvariant(fire[0])}{fire[1..]}: fire" : "The FIRE control: fire"),
    ];

    public static Tutorial Build(Transform playScreen)
    {
        var root = Node("Tutorial", playScreen, BottomCenter, new Vector2(0, -40), new Vector2(660, 96));
        var panels = new List<GameObject>();
        foreach (var (icon, text) in Cards())
        {
            var card = Card("TutorialCard", root.Transform, Center, Vector2.Zero, new Vector2(660, 96));
            card.raycastTarget = false;
            Icon(card.Transform, icon, new Vector2(0, 0.5f), new Vector2(34, 0), 44, UiTheme.Amber);
            Label("TutorialText", card.Transform, new Vector2(0, 0.5f), new Vector2(104, 0), new Vector2(540, 70), text,
                UiTheme.BodySize, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true);
            panels.Add(card.GameObject);
        }
        return root.AddComponent<Tutorial>(t =>
        {
            t.tutorials = panels;
            t.waitForNextTut = CardSeconds;
            t.type = WhichTutorial.GamePlay;
        });
    }
}
