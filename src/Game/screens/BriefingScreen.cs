using System.Numerics;
using Game.Session.Data;
using Platform.Audio;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Screens;

/// <summary>The mission briefing: which mission and the assist level, the objective typed out, the hint, the limit and reward, and the confirm button.</summary>
internal sealed record BriefingScreen(GameObject Root, TextTyper Objective, Text Hint, Button Confirm, GameObject SkipCutScene)
{
    // Tall enough for a two-line hint above the facts row.
    private const float Width = 1120, Height = 690, Pad = 64;

    public static BriefingScreen Build(Transform canvas, GameData data, AudioSource typingSource)
    {
        var root = Layer("Briefing", canvas, active: false);
        Dim(root.Transform, 0.45f);
        var card = Card("BriefingCard", root.Transform, Center, Vector2.Zero, new Vector2(Width, Height)).Transform;

        var missionChip = Chip("MissionChip", card, TopLeft, new Vector2(Pad, 52), new Vector2(200, 40), UiTheme.Amber.WithAlpha(0.16f));
        var missionLabel = Caption(missionChip.Transform, Center, new Vector2(0, 0), 200, "MISSION", TextAnchor.MiddleCenter);
        AssistNote(card);
        var title = Label("Title", card, TopLeft, new Vector2(Pad, 108), new Vector2(Width - 2 * Pad, 70), "",
            UiTheme.TitleSize, UiTheme.TextPrimary, bold: true);
        title.shadow = true;
        var subtitle = Label("Subtitle", card, TopLeft, new Vector2(Pad, 182), new Vector2(Width - 2 * Pad, 30), BriefingCard.StorySubtitle,
            UiTheme.SmallSize, UiTheme.TextMuted);
        subtitle.letterSpacing = 2;
        Rule(card, TopLeft, new Vector2(Pad, 230), Width - 2 * Pad);

        Caption(card, TopLeft, new Vector2(Pad, 262), 400, "OBJECTIVE");
        var objective = Label("Objective", card, TopLeft, new Vector2(Pad, 298), new Vector2(Width - 2 * Pad, 110), "",
            30, UiTheme.TextPrimary);
        var typer = objective.GameObject.AddComponent<TextTyper>(t =>
        {
            t.textt = objective;
            t.letterPause = 0.025f;
            t.audioSource = typingSource;
            t.typingSound = AudioSynth.TypingTick;
        });
        Caption(card, TopLeft, new Vector2(Pad, 424), 400, "HINT", color: UiTheme.TextMuted);
        var hint = Label("Hint", card, TopLeft, new Vector2(Pad, 458), new Vector2(Width - 2 * Pad, 64), "",
            UiTheme.BodySize, UiTheme.TextMuted);

        var (timeLimit, reward) = Facts(card);
        var confirm = PrimaryButton("Confirm", card, BottomRight, new Vector2(-Pad, -44), new Vector2(380, 84),
            "ACCEPT CONTRACT", SpriteShape.Play, KeyCode.Return);
        var skip = SecondaryButton("SkipCutScene", card, BottomRight, new Vector2(-Pad - 400, -44), new Vector2(220, 84), "SKIP").GameObject;
        skip.SetActive(false);

        root.AddComponent<BriefingCard>(b =>
        {
            b.missionLabel = missionLabel;
            b.subtitleText = subtitle;
            b.titleText = title;
            b.timeLimitText = timeLimit;
            b.rewardText = reward;
            b.gameData = data;
        });
        return new BriefingScreen(root, typer, hint, confirm, skip);
    }

    /// <summary>Top right: the assist level the options set, which decides the scope's read-outs and the wind.</summary>
    private static void AssistNote(Transform card)
    {
        var chip = Chip("AssistChip", card, TopRight, new Vector2(-Pad, 52), new Vector2(300, 40), Color.FromBytes(255, 255, 255, 14));
        var label = Caption(chip.Transform, Center, Vector2.Zero, 300, "ASSIST", TextAnchor.MiddleCenter, UiTheme.TextPrimary);
        chip.GameObject.AddComponent<AssistChip>(a => a.label = label);
    }

    /// <summary>Two fact chips along the bottom: the time limit and the reward.</summary>
    private static (Text TimeLimit, Text Reward) Facts(Transform card) =>
        (Fact(card, "TimeLimit", 0, SpriteShape.Clock, "TIME LIMIT"), Fact(card, "Reward", 1, SpriteShape.Coin, "REWARD"));

    private static Text Fact(Transform card, string name, int slot, SpriteShape icon, string caption)
    {
        var chip = Panel(name, card, BottomLeft, new Vector2(Pad + slot * 270, -44), new Vector2(250, 84),
            UiTheme.Card with { ShadowBlur = 0, CornerRadius = 14 }, Color.FromBytes(255, 255, 255, 10)).Transform;
        Icon(chip, icon, new Vector2(0, 0.5f), new Vector2(20, 0), 36, UiTheme.Amber);
        Caption(chip, TopLeft, new Vector2(72, 14), 170, caption, color: UiTheme.TextMuted);
        return Label("Value", chip, TopLeft, new Vector2(72, 38), new Vector2(170, 36), "", 28, UiTheme.TextPrimary, bold: true);
    }
}
