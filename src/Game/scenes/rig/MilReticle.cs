using System.Numerics;
using Platform.Core;
using Platform.Services;
using Platform.UI;

namespace Game.Scenes.Rig;

/// <summary>
/// Keeps the reticle's marks true milliradians at every zoom, as a reticle in the first focal plane
/// does: each frame the marks sit where directions that many milliradians off the line of sight
/// fall on the screen for the field of view the zoom slider gives (a 1.8 m person at 500 m spans
/// 3.6 marks at any magnification). Marks past the heavy posts are hidden, and so are the half
/// marks and numbers when the zoom packs them too close to read.
/// </summary>
public sealed class MilReticle : Component, ILateUpdatable
{
    /// <summary>The zoom: its value is the field of view, degrees.</summary>
    public Slider? zoom;

    /// <summary>Reference pixels from the centre past which marks are hidden (the posts begin there).</summary>
    public float reach = 260f;

    public readonly List<MilMark> marks = new();

    private const float HalfMarkSpacing = 7f;
    private const float WholeMarkSpacing = 3.5f;
    private const float NumberSpacing = 13f;

    private float placedFor = float.NaN;

    /// <summary>
    /// Reference pixels (the canvas's 1920×1080 layout) per milliradian at the screen's centre for a
    /// vertical field of view of <paramref name="fieldOfViewDegrees"/>: half the screen's height
    /// covers tan(half the field of view), and a milliradian is a thousandth of that tangent's unit.
    /// </summary>
    public static float PixelsPerMil(float fieldOfViewDegrees, int screenWidth, int screenHeight)
    {
        float scale = Canvas.ScaleFor(screenWidth, screenHeight, CanvasScaleMode.FitInside);
        if (!(scale > 0)) return 0f;
        float perUnitTangent = screenHeight / 2f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return perUnitTangent / 1000f / scale;
    }

    /// <summary>Where a point <paramref name="mils"/> off the centre along <paramref name="direction"/> lies, reference pixels.</summary>
    public static Vector2 Offset(Vector2 direction, float mils, float pixelsPerMil) => direction * (MathF.Tan(mils / 1000f) * 1000f * pixelsPerMil);

    public void LateUpdate()
    {
        if (zoom == null) return;
        float perMil = PixelsPerMil(zoom.value, Screen.Width, Screen.Height);
        if (perMil == placedFor) return;
        placedFor = perMil;
        foreach (var mark in marks)
        {
            var at = Offset(mark.Direction, mark.Mils, perMil);
            mark.Rect.anchoredPosition = mark.Kind == MilMarkKind.Number ? at + new Vector2(24, 0) : at;
            float spacing = mark.Kind switch
            {
                MilMarkKind.Half => perMil * 0.5f / HalfMarkSpacing,
                MilMarkKind.Number => perMil * 2f / NumberSpacing,
                // Whole marks packed too close keep every fifth.
                _ => MathF.Round(mark.Mils) % 5 == 0 ? 1f : perMil / WholeMarkSpacing,
            };
            bool shown = at.Length() <= reach && spacing >= 1f;
            if (mark.Rect.GameObject.ActiveSelf != shown) mark.Rect.GameObject.SetActive(shown);
        }
    }
}
