using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Scenes.Casts;

/// <summary>
/// The police allies' health bars, on a canvas of the mission's own, in the threat panels' place
/// left of the lens, clear of the spotter inset: one labelled bar per officer, green while he
/// holds out. The canvas lives in the mission object, so it shows only with its mission, and only
/// while the play screen shows.
/// </summary>
internal static class OfficerBars
{
    private const float RowHeight = 46, Width = ThreatPanels.Width;

    /// <summary>Seconds before the mission's clock runs out that the officers' bars do: the first to fall ends the mission a second later, still before the clock.</summary>
    public const float ClockMarginSeconds = 2f;

    /// <summary>How long the officers hold out in a mission whose countdown lasts <paramref name="timeLimitSeconds"/>.</summary>
    public static float HoldSeconds(float timeLimitSeconds) => MathF.Max(timeLimitSeconds - ClockMarginSeconds, 1f);

    public static Slider[] Build(Transform mission, int officers)
    {
        var panel = ThreatPanels.Panel(mission, "Officers", 52 + RowHeight * officers);
        Caption(panel, TopLeft, new Vector2(24, 16), Width - 48, "PROTECT THE OFFICERS", color: UiTheme.Amber);
        var bars = new Slider[officers];
        for (int i = 0; i < officers; i++) bars[i] = Bar(panel, i);
        return bars;
    }

    private static Slider Bar(Transform panel, int index)
    {
        float y = 50 + index * RowHeight;
        Label("Officer name", panel, TopLeft, new Vector2(24, y), new Vector2(130, 32), $"Officer {index + 1}", 22, UiTheme.TextPrimary, TextAnchor.MiddleLeft);
        return ReadOnlyBar(panel, new Vector2(150, y + 8), Width - 174, UiTheme.Success);
    }
}
