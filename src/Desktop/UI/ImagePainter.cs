using System.Numerics;
using Desktop.Rendering;
using Platform.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.UI;

/// <summary>
/// Draws one image: a panel (rounded, bordered, shadowed), a plain rectangle, a disc or ring, an
/// icon, or a texture region, each honouring its fill. Linear fills shrink a panel to the filled
/// part and crop other images; radial fills sweep panels in the distance shader and mask icons and
/// textures with the sweep shader.
/// </summary>
internal sealed class ImagePainter
{
    private readonly PanelPictures panels;
    private readonly SweepShader sweeps;
    private readonly IconCache icons;
    private readonly GpuTextureCache textures;
    private readonly ClipState clip;

    public ImagePainter(PanelPictures panels, SweepShader sweeps, IconCache icons, GpuTextureCache textures, ClipState clip)
    {
        this.panels = panels;
        this.sweeps = sweeps;
        this.icons = icons;
        this.textures = textures;
        this.clip = clip;
    }

    /// <summary>The icon size an image needs, so <see cref="IconCache.Prepare"/> can make it first.</summary>
    public static int IconPixels(Platform.UI.Rect rect) => Math.Max(1, (int)MathF.Round(MathF.Min(rect.Width, rect.Height)));

    public void Draw(Platform.UI.Image image, Platform.UI.Rect rect, float scale, Platform.Rendering.Color tint, PanelStyle? style)
    {
        var color = image.color * tint;
        if (color.A <= 0.002f || image.fillAmount <= 0 && image.fillMethod != FillMethod.None) return;
        if (image.sprite is { Shape: SpriteShape.Disc or SpriteShape.Ring } round) { DrawRound(image, rect, color, round.Shape); return; }
        if (image.sprite is null) { DrawPanel(image, rect, scale, tint, style); return; }
        DrawPicture(image, rect, color);
    }

    private void DrawPanel(Platform.UI.Image image, Platform.UI.Rect rect, float scale, Platform.Rendering.Color tint, PanelStyle? style)
    {
        var color = image.color * tint;
        var area = image.FilledRect(rect);
        var (start, sweep) = image.fillMethod == FillMethod.Radial360 ? image.RadialSweep() : (0f, 360f);
        if (style is null && sweep >= 360f)
        {
            DrawRectangleRec(new Rectangle(area.X, area.Y, area.Width, area.Height), Rendering.Convert.ToRaylib(color));
            return;
        }
        style ??= new PanelStyle();
        float fade = color.A;
        // The gradient's bottom takes the state tint too; the whole panel keeps the image's alpha.
        var bottom = style.GradientBottom is { } g ? (g * tint) with { A = color.A } : color;
        panels.Draw(new PanelShape(area, style.CornerRadius * scale, color, bottom,
            style.BorderWidth * scale, Fade(style.BorderColor, fade),
            Fade(style.ShadowColor, fade), style.ShadowOffset * scale, style.ShadowBlur * scale,
            style.AccentBarWidth * scale, Fade(style.AccentColor, fade), start, sweep));
    }

    private void DrawRound(Platform.UI.Image image, Platform.UI.Rect rect, Platform.Rendering.Color color, SpriteShape shape)
    {
        float d = MathF.Min(rect.Width, rect.Height);
        var square = new Platform.UI.Rect(rect.Center.X - d / 2, rect.Center.Y - d / 2, d, d);
        var (start, sweep) = image.fillMethod == FillMethod.Radial360 ? image.RadialSweep() : (0f, 360f);
        bool ring = shape == SpriteShape.Ring;
        float thickness = MathF.Max(1.5f, d * 0.1f);
        panels.Draw(new PanelShape(square, d, ring ? Platform.Rendering.Color.Clear : color, ring ? Platform.Rendering.Color.Clear : color,
            BorderWidth: ring ? thickness : 0, BorderColor: color, SweepStartDegrees: start, SweepDegrees: sweep));
    }

    private void DrawPicture(Platform.UI.Image image, Platform.UI.Rect rect, Platform.Rendering.Color color)
    {
        var sprite = image.sprite!;
        var dest = image.preserveAspect || sprite.Shape != SpriteShape.None ? Fit(rect, SourceAspect(sprite)) : rect;
        bool linear = image.fillMethod is FillMethod.Horizontal or FillMethod.Vertical;
        if (linear) clip.Push(image.FilledRect(dest));
        bool radial = image.fillMethod == FillMethod.Radial360 && image.fillAmount < 1;
        if (radial)
        {
            var (start, sweep) = image.RadialSweep();
            sweeps.Begin(dest.Center, start, sweep);
        }
        var tint = Rendering.Convert.ToRaylib(color);
        var target = new Rectangle(dest.X, dest.Y, dest.Width, dest.Height);
        if (sprite.Texture is { } texture)
        {
            var region = sprite.Region;
            DrawTexturePro(textures.Get(texture), new Rectangle(region.X, region.Y, region.Width, region.Height), target, Vector2.Zero, 0, tint);
        }
        else icons.Draw(sprite.Shape, IconPixels(rect), target, tint);
        if (radial) sweeps.End();
        if (linear) clip.Pop();
    }

    /// <summary>
    /// A plain textured image painted only between two polygons round <paramref name="centre"/>: one
    /// with its corners on <paramref name="innerRadius"/> (0: none), and the opening's polygon
    /// outside <paramref name="outerRadius"/> (see <see cref="OpeningDepth"/>).
    /// </summary>
    public void DrawRound(Platform.UI.Image image, Platform.UI.Rect rect, Platform.Rendering.Color tint, Vector2 centre, float innerRadius, float outerRadius)
    {
        var color = image.color * tint;
        if (color.A <= 0.002f || image.sprite?.Texture is not { } texture) return;
        var gpu = textures.Get(texture);
        var region = image.sprite.Region;
        float outer = OpeningDepth.PolygonRadius(outerRadius);
        Vector2 Uv(Vector2 p) => new((region.X + (p.X - rect.X) / rect.Width * region.Width) / gpu.Width,
            (region.Y + (p.Y - rect.Y) / rect.Height * region.Height) / gpu.Height);
        void Vertex(Vector2 p)
        {
            var uv = Uv(p);
            Rlgl.TexCoord2f(uv.X, uv.Y);
            Rlgl.Vertex2f(p.X, p.Y);
        }
        var c = Rendering.Convert.ToRaylib(color);
        // Culling is applied when the batch is drawn, so the batch is drawn on each side of the change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Beginning a new kind of primitive resets the texture, so the texture is set after it.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 0; i < OpeningDepth.Sides; i++)
        {
            Vector2 a = OpeningDepth.Direction(i), b = OpeningDepth.Direction(i + 1);
            Vector2 a1 = centre + a * outer, b1 = centre + b * outer;
            if (innerRadius <= 0)
            {
                Vertex(centre); Vertex(b1); Vertex(a1);
                continue;
            }
            Vector2 a0 = centre + a * innerRadius, b0 = centre + b * innerRadius;
            Vertex(a0); Vertex(b1); Vertex(b0);
            Vertex(a0); Vertex(a1); Vertex(b1);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static float SourceAspect(Sprite s) => s.Texture is null || s.Region.Height <= 0 ? 1f : s.Region.Width / s.Region.Height;

    /// <summary>The largest rectangle of the given aspect centred in <paramref name="r"/>.</summary>
    private static Platform.UI.Rect Fit(Platform.UI.Rect r, float aspect)
    {
        float w = r.Width, h = r.Width / aspect;
        if (h > r.Height) { h = r.Height; w = h * aspect; }
        return new Platform.UI.Rect(r.Center.X - w / 2, r.Center.Y - h / 2, w, h);
    }

    private static Platform.Rendering.Color Fade(Platform.Rendering.Color c, float alpha) => c with { A = c.A * alpha };
}
