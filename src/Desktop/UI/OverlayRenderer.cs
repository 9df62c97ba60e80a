using Platform.Core;
using Platform.UI;
using static Raylib_cs.Raylib;

namespace Desktop.UI;

/// <summary>Paints this frame's immediate-mode overlay (labels and boxes) over the canvases, in call order, in window pixels.</summary>
internal sealed class OverlayRenderer
{
    private readonly TextPainter texts;
    private readonly PanelShader panels;

    public OverlayRenderer(TextPainter texts, PanelShader panels)
    {
        this.texts = texts;
        this.panels = panels;
    }

    public void Draw(Engine engine)
    {
        var items = UISystem.For(engine).Overlay.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Background.A > 0) DrawBackground(item);
            var style = new TextPainter.Style(Math.Max(1, item.FontSize), item.Bold, item.Alignment, item.WordWrap, 0, item.TextColor, false);
            texts.Draw(item.Text, item.Kind == OverlayItemKind.Box ? item.Rect.Inset(4) : item.Rect, style);
        }
    }

    private void DrawBackground(OverlayItem item)
    {
        if (item.Kind == OverlayItemKind.Box) panels.Draw(new PanelShape(item.Rect, 6, item.Background, item.Background));
        else DrawRectangleRec(new Raylib_cs.Rectangle(item.Rect.X, item.Rect.Y, item.Rect.Width, item.Rect.Height), Rendering.Convert.ToRaylib(item.Background));
    }
}
