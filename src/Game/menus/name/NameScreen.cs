using System.Numerics;
using Game.Screens;
using Platform.Audio;
using Platform.Core;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Menus.Name;

/// <summary>The name entry's look: a card with the typed prompt, the field, the name-required hint and OK, and a way to close it unchanged.</summary>
public sealed record NameScreen(GameObject Root, NameManager Manager, Button Ok, Button Close)
{
    public const int MaxNameLength = PlayerNames.MaxLetters;

    public static NameScreen Build(Transform canvas, AudioSource typing, AudioSource click)
    {
        var root = Layer("NamePanel", canvas, active: false);
        Dim(root.Transform, 0.6f);
        var card = Card("Card", root.Transform, Center, Vector2.Zero, new Vector2(820, 470)).Transform;
        var close = IconButton("Close", card, TopRight, new Vector2(-32, 32), 56, SpriteShape.Close, Platform.Input.KeyCode.None);
        Caption(card, TopLeft, new Vector2(56, 48), 400, "Call sign");
        var prompt = Label("Prompt", card, TopLeft, new Vector2(56, 90), new Vector2(640, 56), "", UiTheme.HeadingSize, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        var typer = prompt.GameObject.AddComponent<TextTyper>(t =>
        {
            t.textt = prompt;
            t.letterPause = 0.04f;
            t.audioSource = typing;
            t.typingSound = AudioSynth.UiClick;
        });
        var input = At(UIControlFactory.InputField(card.GameObject.GetComponent<Image>()!, "NameInput", "", MaxNameLength), TopLeft, new Vector2(56, 180), new Vector2(708, 80));
        var required = Label("Required", card, TopLeft, new Vector2(60, 272), new Vector2(700, 34), "A name is required.", UiTheme.BodySize, UiTheme.Danger, TextAnchor.MiddleLeft, bold: true).GameObject;
        required.SetActive(false);
        var ok = PrimaryButton("Ok", card, BottomCenter, new Vector2(0, -48), new Vector2(708, 88), "OK", SpriteShape.Check);
        // Return after typing the name sends it, as OK does; Return with the field idle is the menus' keys' (their default button).
        input.submitButton = ok;
        // A letter, mark or width past what the top bar shows is not typed at all.
        input.accepts = typed => PlayerNames.Fits(typed, UISystem.Current.TextMeasurer);
        var manager = root.AddComponent<NameManager>(m =>
        {
            m.namePanel = root;
            m.nameText = typer;
            m.nameInput = input;
            m.okButton = ok.GameObject;
            m.placeholderText = input.placeholder as Text;
            m.required = required;
            m.buttonAudioSource = click;
        });
        return new NameScreen(root, manager, ok, close);
    }
}
