using System.Numerics;
using Game.Combat.Kit;
using Game.Records;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Screens;

/// <summary>
/// The results block of an end card: six figures in a row (shots, hits, accuracy, head shots, the
/// longest hit, the time) and the three stars, each with what it asks. It fills itself from the
/// mission controller's results each time its card shows (the controller has them before it shows the card).
/// </summary>
public sealed class ResultsPanel : Component
{
    public const float Height = 268;
    private const float FigureHeight = 96, StarSize = 44;

    private static readonly string[] Captions = ["SHOTS", "HITS", "ACCURACY", "HEAD SHOTS", "LONGEST HIT", "TIME"];
    private static readonly Color Unearned = Color.FromBytes(255, 255, 255, 40);

    public List<Text> figures = new();
    public List<Image> stars = new();
    public List<Text> starRules = new();
    public Text? best;

    /// <summary>Builds the block on <paramref name="card"/> at <paramref name="top"/>, <paramref name="width"/> wide.</summary>
    public static ResultsPanel Build(Transform card, float top, float width)
    {
        var block = Node("Results", card, TopCenter, new Vector2(0, top), new Vector2(width, Height)).Transform;
        var panel = block.GameObject.AddComponent<ResultsPanel>();
        var row = Panel("Figures", block, TopCenter, Vector2.Zero, new Vector2(width, FigureHeight),
            UiTheme.Card with { ShadowBlur = 0, CornerRadius = 16 }, Color.FromBytes(255, 255, 255, 10)).Transform;
        float cell = width / Captions.Length;
        for (int i = 0; i < Captions.Length; i++)
        {
            float x = -width / 2 + cell * (i + 0.5f);
            Label("Caption", row, TopCenter, new Vector2(x, 14), new Vector2(cell - 8, 24), Captions[i], 16, UiTheme.TextMuted, TextAnchor.MiddleCenter, bold: true);
            panel.figures.Add(Label(Captions[i], row, TopCenter, new Vector2(x, 42), new Vector2(cell - 8, 44), "—", 32, UiTheme.TextPrimary, TextAnchor.MiddleCenter, bold: true));
        }
        float third = width / 3;
        for (int i = 0; i < 3; i++)
        {
            float x = -width / 2 + third * (i + 0.5f);
            var starRow = Node("Star " + (i + 1), block, TopCenter, new Vector2(x, FigureHeight + 16), new Vector2(third - 12, 112)).Transform;
            for (int s = 0; s <= i; s++)
                panel.stars.Add(Icon(starRow, SpriteShape.Star, TopCenter, new Vector2((s - i / 2f) * (StarSize + 4), 0), StarSize, Unearned));
            panel.starRules.Add(Label("Rule", starRow, TopCenter, new Vector2(0, StarSize + 8), new Vector2(third - 16, 60), "", UiTheme.SmallSize - 1,
                UiTheme.TextMuted, TextAnchor.UpperCenter));
        }
        panel.best = Label("Best", block, TopCenter, new Vector2(0, Height - 30), new Vector2(width, 28), "", UiTheme.SmallSize, UiTheme.Amber, TextAnchor.MiddleCenter);
        return panel;
    }

    protected override void OnEnable()
    {
        if (MissionLink.Session?.Tally is { Results: { } results } tally) Show(results, tally.Record);
    }

    /// <summary>Writes <paramref name="results"/> and the mission's <paramref name="record"/> into the block.</summary>
    public void Show(MissionResults results, MissionRecord? record)
    {
        string[] values =
        [
            ResultsText.Count(results.Shots), ResultsText.Count(results.Hits), ResultsText.Accuracy(results),
            ResultsText.Count(results.HeadShots), ResultsText.Metres(results.LongestHitMetres), ResultsText.Time(results.Seconds),
        ];
        for (int i = 0; i < figures.Count && i < values.Length; i++) figures[i].text = values[i];
        var rules = MissionStars.Rules(results.TimeLimitSeconds is not null);
        int earned = results.Stars;
        // The stars go in rows of one, two and three: a row lights when its count is earned.
        int icon = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int s = 0; s <= row && icon < stars.Count; s++, icon++) stars[icon].color = earned > row ? UiTheme.Amber : Unearned;
            if (row < starRules.Count)
            {
                starRules[row].text = rules[row];
                starRules[row].color = earned > row ? UiTheme.TextPrimary : UiTheme.TextMuted;
            }
        }
        if (best != null) best.text = record is null ? "" : "Best  " + ResultsText.Best(record);
    }
}
