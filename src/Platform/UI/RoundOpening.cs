using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// A round window through the interface: a large square picture that is opaque all round a circle
/// (a scope's lens mask) hides whatever lies outside that circle, so the world need not be shaded
/// there. Found from the frame's draw list; each texture is read once per version.
/// </summary>
public sealed class RoundOpening
{
    private readonly Dictionary<Texture2D, (int Version, Shares? Shares)> shares = new();

    /// <summary>
    /// The opening in window pixels: outside <see cref="Radius"/> the picture is opaque, inside
    /// <see cref="ClearRadius"/> fully clear (where a texel it samples could be otherwise, no longer);
    /// <see cref="Item"/> is the picture's place in the frame's draw list.
    /// </summary>
    public readonly record struct Circle(Vector2 Centre, float Radius, float ClearRadius, int Item);

    /// <summary>A texture's opaque-beyond and clear-within radii, as shares of its half-size.</summary>
    public readonly record struct Shares(float OpaqueBeyond, float ClearWithin);

    /// <summary>
    /// The circle outside which this frame's interface hides everything, or null: the first opaque,
    /// untinted, square textured image covering an eighth of the window or more whose texture is
    /// opaque all round a circle.
    /// </summary>
    public Circle? Of(IReadOnlyList<UIDrawItem> items, float width, float height)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!Covers(item, width * height) || SharesOf(((Image)item.Graphic).sprite!.Texture!) is not { } share) continue;
            float half = item.Rect.Width / 2;
            return new Circle(item.Rect.Center, share.OpaqueBeyond * half, share.ClearWithin * half, i);
        }
        return null;
    }

    private static bool Covers(in UIDrawItem item, float windowArea)
    {
        if (item.Graphic is not Image { fillMethod: FillMethod.None, sprite: { Texture: { } texture } sprite } image) return false;
        var r = item.Rect;
        return item.Alpha >= 1 && image.color.A >= 1 && MathF.Abs(r.Width - r.Height) < 1 && r.Width * r.Height * 8 >= windowArea
            && texture.Width == texture.Height && sprite.Region == new Rect(0, 0, texture.Width, texture.Height)
            // Only the image itself clips it: a clip or a widget's tint would let something through.
            && item.Clip.Intersect(r) == r && image.GetComponentInParent<Selectable>() is null;
    }

    private Shares? SharesOf(Texture2D texture)
    {
        if (shares.TryGetValue(texture, out var known) && known.Version == texture.Version) return known.Shares;
        Shares? found = OpaqueBeyond(texture) is { } opaque ? new Shares(opaque, ClearWithin(texture)) : null;
        shares[texture] = (texture.Version, found);
        return found;
    }

    /// <summary>
    /// The radius, as a share of a square texture's half-size, within which filtering reads only
    /// fully clear texels: a texel's neighbours a texel and a half away count, so this lies that far
    /// inside the nearest texel centre that is not clear (0 when none is clear).
    /// </summary>
    public static float ClearWithin(Texture2D texture)
    {
        int size = texture.Width;
        float half = size / 2f, nearest = float.PositiveInfinity;
        var pixels = texture.Pixels;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                if (pixels[(y * size + x) * 4 + 3] == 0) continue;
                float dx = x + 0.5f - half, dy = y + 0.5f - half;
                nearest = MathF.Min(nearest, dx * dx + dy * dy);
            }
        return MathF.Max(0, MathF.Sqrt(nearest) - 1.5f) / half;
    }

    /// <summary>
    /// The radius, as a share of a square texture's half-size, beyond which filtering reads only fully
    /// opaque texels: a texel and a half past the far corner of every texel that is not; null when
    /// that reaches the corners.
    /// </summary>
    public static float? OpaqueBeyond(Texture2D texture)
    {
        int size = texture.Width;
        float half = size / 2f, farthest = 0;
        var pixels = texture.Pixels;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                if (pixels[(y * size + x) * 4 + 3] == 255) continue;
                float dx = MathF.Max(MathF.Abs(x - half), MathF.Abs(x + 1 - half)), dy = MathF.Max(MathF.Abs(y - half), MathF.Abs(y + 1 - half));
                farthest = MathF.Max(farthest, dx * dx + dy * dy);
            }
        float share = (MathF.Sqrt(farthest) + 1.5f) / half;
        return share < MathF.Sqrt(2) - 1e-4f ? share : null;
    }
}
