using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Scenes.Casts;

/// <summary>
/// The police allies' health bars, on a canvas of the mission's own, under the objective hint at
/// the top left: one labelled bar per officer, green while he holds out. The canvas lives in the
/// mission object, so it shows only with its mission, and only while the play screen shows.
/// </summary>
internal static class OfficerBars
{
    private const float RowHeight = 46, Width = 420;

    public static Slider[] Build(Transform mission, int officers)
    {
        var canvas = new GameObject("Officers canvas", mission).AddComponent<Canvas>(c => c.sortingOrder = 11);
        var panel = Card("Officers", canvas.Transform, TopLeft, new Vector2(32, 184), new Vector2(Width, 52 + RowHeight * officers));
        Caption(panel.Transform, TopLeft, new Vector2(24, 16), Width - 48, "PROTECT THE OFFICERS", color: UiTheme.Amber);
        var bars = new Slider[officers];
        for (int i = 0; i < officers; i++) bars[i] = Bar(panel.Transform, i);
        canvas.GameObject.AddComponent<ShownDuringPlay>(s => s.content = panel.GameObject);
        return bars;
    }

    private static Slider Bar(Transform panel, int index)
    {
        float y = 50 + index * RowHeight;
        Label("Officer name", panel, TopLeft, new Vector2(24, y), new Vector2(130, 32), $"Officer {index + 1}", 22, UiTheme.TextPrimary, TextAnchor.MiddleLeft);
        var track = Chip("Health track", panel, TopLeft, new Vector2(150, y + 8), new Vector2(Width - 174, 16), UiTheme.TrackColor);
        var fillArea = UIFactory.Container(track, "Fill Area");
        var fill = UIFactory.Panel(fillArea, "Fill", UiTheme.Chip with { BorderWidth = 0 }, UiTheme.Success);
        fill.raycastTarget = false;
        return track.GameObject.AddComponent<Slider>(s =>
        {
            s.fillRect = fill.Rect();
            s.minValue = 0;
            s.maxValue = 1;
            s.value = 1;
            s.interactable = false;
        });
    }
}
