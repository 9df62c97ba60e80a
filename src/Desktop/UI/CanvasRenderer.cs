using Platform.Core;
using Platform.UI;
using static Raylib_cs.Raylib;

namespace Desktop.UI;

/// <summary>
/// Paints every active canvas of an engine in drawing order (canvas sort order, then later siblings
/// over earlier ones), each graphic inside its clip. Interactive widgets show their state: the tint
/// of their graphic, the panel's hover look while hovered or pressed, and a faded look for what a
/// disabled widget holds. An input field's text scrolls to keep its blinking caret in view.
/// </summary>
internal sealed class CanvasRenderer
{
    private const float DisabledContentAlpha = 0.5f;

    private readonly ImagePainter images;
    private readonly TextPainter texts;
    private readonly IconCache icons;
    private readonly ClipState clip;
    private readonly Rendering.RenderTargetCache pictures;
    private readonly ClearedBands bands = new();
    private readonly RoundLens round = new();

    public CanvasRenderer(ImagePainter images, TextPainter texts, IconCache icons, ClipState clip, Rendering.RenderTargetCache pictures)
    {
        this.pictures = pictures;
        this.images = images;
        this.texts = texts;
        this.icons = icons;
        this.clip = clip;
    }

    /// <summary>
    /// Paints <paramref name="items"/>, this frame's draw list of the engine's canvases;
    /// <paramref name="worldDrawn"/> is where the world drew, the window black outside it and outside
    /// <paramref name="opening"/>, if so.
    /// </summary>
    public void Draw(Engine engine, IReadOnlyList<UIDrawItem> items, Platform.UI.Rect? worldDrawn, RoundOpening.Circle? opening)
    {
        PrepareIcons(items);
        clip.Begin(engine.Screen.Width, engine.Screen.Height);
        bands.Begin(worldDrawn);
        round.Begin(items, worldDrawn is null ? null : opening);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            clip.SetBase(item.Clip);
            bool painted = PaintedInPart(items, i);
            bands.Painted(item);
            if (painted) continue;
            switch (item.Graphic)
            {
                case Platform.UI.Image image when Diagnostics.PassTimes.Enabled && IsLarge(image, item, engine):
                    Diagnostics.PassTimes.Mark(Diagnostics.FramePass.Interface);
                    DrawImage(image, item);
                    Diagnostics.PassTimes.Mark(Diagnostics.FramePass.LargePictures);
                    break;
                case Platform.UI.Image image: DrawImage(image, item); break;
                case Text text: DrawText(text, item); break;
                case RawImage raw: DrawPicture(raw, item); break;
            }
        }
        clip.End();
    }

    /// <summary>An item painted only where it shows: a band over the world's black, or a lens round its opening.</summary>
    private bool PaintedInPart(IReadOnlyList<UIDrawItem> items, int i)
    {
        var item = items[i];
        if (bands.Narrows(item, out var within))
        {
            if (within.Width > 0 && within.Height > 0)
            {
                clip.Push(within);
                DrawImage((Platform.UI.Image)item.Graphic, item);
                clip.Pop();
            }
            return true;
        }
        if (!round.Rounds(items, i, out var circle, out float inner)) return false;
        Diagnostics.PassTimes.Mark(Diagnostics.FramePass.Interface);
        images.DrawRound((Platform.UI.Image)item.Graphic, item.Rect, LookOf(item.Graphic, item.Alpha).Tint, circle.Centre, inner, circle.Radius);
        Diagnostics.PassTimes.Mark(Diagnostics.FramePass.LargePictures);
        return true;
    }

    /// <summary>A textured image over an eighth of the window, told apart when passes are measured.</summary>
    private static bool IsLarge(Platform.UI.Image image, UIDrawItem item, Engine engine) =>
        image.sprite?.Texture is not null && item.Rect.Width * item.Rect.Height * 8 >= (float)engine.Screen.Width * engine.Screen.Height;

    private void PrepareIcons(IReadOnlyList<UIDrawItem> items)
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i] is var item && item.Graphic is Platform.UI.Image { sprite: { Texture: null, Shape: not (SpriteShape.None or SpriteShape.Disc or SpriteShape.Ring) } sprite })
                icons.Prepare(sprite.Shape, ImagePainter.IconPixels(item.Rect));
    }

    private void DrawImage(Platform.UI.Image image, UIDrawItem item)
    {
        var (tint, hovered) = LookOf(image, item.Alpha);
        var style = hovered && image.panel?.Hover is { } hover ? hover : image.panel;
        images.Draw(image, item.Rect, item.Scale, tint, style);
    }

    /// <summary>A camera's picture; render textures are stored bottom row first, so the source is read upside down.</summary>
    private void DrawPicture(RawImage raw, UIDrawItem item)
    {
        if (raw.texture is not { } texture || !pictures.TryGetDrawn(texture, out var drawn)) return;
        var tint = raw.color with { A = raw.color.A * item.Alpha };
        var r = item.Rect;
        DrawTexturePro(drawn, new Raylib_cs.Rectangle(0, 0, texture.Width, -texture.Height), new Raylib_cs.Rectangle(r.X, r.Y, r.Width, r.Height),
            System.Numerics.Vector2.Zero, 0, Rendering.Convert.ToRaylib(tint));
    }

    private void DrawText(Text text, UIDrawItem item)
    {
        var (tint, _) = LookOf(text, item.Alpha);
        var style = new TextPainter.Style(text.PixelSize(item.Scale), text.bold, text.alignment, text.wordWrap,
            text.letterSpacing * item.Scale, text.color * tint, text.shadow, text.font?.family);
        if (text.GetComponentInParent<InputField>() is { } field && field.textComponent == text) DrawFieldText(field, text, item.Rect, style);
        else texts.Draw(text.text, item.Rect, style);
    }

    private void DrawFieldText(InputField field, Text text, Platform.UI.Rect rect, TextPainter.Style style)
    {
        style = style with { Wrap = false, Alignment = TextAnchor.MiddleLeft };
        float caretWidth = MathF.Max(2, MathF.Round(style.PixelSize * 0.08f));
        string beforeCaret = text.text[..Math.Min(field.caretPosition, text.text.Length)];
        float caretX = beforeCaret.Length == 0 ? 0 : texts.Width(beforeCaret, style);
        float scroll = MathF.Max(0, caretX - (rect.Width - caretWidth * 2));
        clip.Push(rect);
        texts.Draw(text.text, rect, style, scroll);
        if (field.CaretVisible)
        {
            var top = texts.CaretTop(beforeCaret, rect, style, scroll);
            DrawRectangle((int)top.X, (int)top.Y, (int)caretWidth, (int)MathF.Round(style.PixelSize * 1.1f), Rendering.Convert.ToRaylib(UiTheme.Amber));
        }
        clip.Pop();
    }

    /// <summary>The tint a graphic takes from the widget it belongs to and its groups' opacity, and whether that widget shows its hover look.</summary>
    private static (Platform.Rendering.Color Tint, bool Hovered) LookOf(Graphic g, float groupAlpha)
    {
        var (tint, hovered) = StateLook(g);
        return (tint with { A = tint.A * groupAlpha }, hovered);
    }

    private static (Platform.Rendering.Color Tint, bool Hovered) StateLook(Graphic g)
    {
        var owner = g.GetComponentInParent<Selectable>();
        if (owner is null || !owner.Enabled) return (Platform.Rendering.Color.White, false);
        if (owner.targetGraphic == g) return (owner.CurrentTint, owner.State is SelectionState.Highlighted or SelectionState.Pressed);
        return owner.State == SelectionState.Disabled ? (Platform.Rendering.Color.White.WithAlpha(DisabledContentAlpha), false) : (Platform.Rendering.Color.White, false);
    }
}
