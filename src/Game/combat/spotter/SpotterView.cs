using System.Numerics;

namespace Game.Combat.Spotter;

/// <summary>
/// The spotter inset's geometry, apart from any scene: how wide it sees for a given scope, where a
/// target's mark goes on it, and how large the scope's own view is inside it. Inset points are
/// shares of its size from the top-left corner (0..1 across and down).
/// </summary>
public static class SpotterView
{
    /// <summary>The inset sees this many times the scope's field of view, within the limits below.</summary>
    public const float WideningFactor = 4f;

    /// <summary>Degrees.</summary>
    public const float NarrowestFieldOfView = 16f, WidestFieldOfView = 50f;

    /// <summary>How far in from the inset's edge a mark of a target out of its view is kept, as a share of the size.</summary>
    public const float EdgeMargin = 0.06f;

    /// <summary>The inset's vertical field of view for a scope at <paramref name="scopeFieldOfView"/> degrees.</summary>
    public static float FieldOfView(float scopeFieldOfView) =>
        float.IsFinite(scopeFieldOfView) ? Math.Clamp(scopeFieldOfView * WideningFactor, NarrowestFieldOfView, WidestFieldOfView) : WidestFieldOfView;

    /// <summary>
    /// Where a target's mark goes, from its screen point as the inset's camera sees it (pixels of
    /// a <paramref name="width"/> × <paramref name="height"/> picture, z the distance ahead). A
    /// target in view is marked where it stands; one outside the view or behind the camera is
    /// marked at the edge, in its direction from the centre, and reported as off view.
    /// </summary>
    public static (Vector2 At, bool InView) Mark(Vector3 screen, int width, int height)
    {
        var at = new Vector2(screen.X / width, screen.Y / height);
        bool ahead = screen.Z > 0;
        if (ahead && at.X is >= 0 and <= 1 && at.Y is >= 0 and <= 1) return (at, true);
        var fromCentre = at - new Vector2(0.5f, 0.5f);
        // Behind the camera the projection mirrors the point through the centre: turn it back.
        if (!ahead) fromCentre = -fromCentre;
        if (fromCentre.LengthSquared() < 1e-12f) fromCentre = new Vector2(0, 0.5f);
        float reach = 0.5f - EdgeMargin;
        float scale = reach / MathF.Max(MathF.Abs(fromCentre.X), MathF.Abs(fromCentre.Y));
        return (new Vector2(0.5f, 0.5f) + fromCentre * scale, false);
    }

    /// <summary>
    /// The radius of the scope's lens inside the inset, as a share of the inset's height: the lens
    /// covers <paramref name="lensShareOfHeight"/> of the screen's height at the scope's field of
    /// view, and the inset shows the same direction wider.
    /// </summary>
    public static float LensRadius(float scopeFieldOfView, float insetFieldOfView, float lensShareOfHeight)
    {
        float scope = MathF.Tan(scopeFieldOfView * MathF.PI / 360f), inset = MathF.Tan(insetFieldOfView * MathF.PI / 360f);
        return inset > 0 ? lensShareOfHeight * 0.5f * scope / inset : 0;
    }
}
