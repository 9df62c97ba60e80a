using System.Numerics;
using Game.Options;
using Game.Scenes.Bodies;
using Platform.Core;
using Platform.Rendering;
using Platform.Timing;
using Platform.UI;

namespace Game.Combat.Spotter;

/// <summary>
/// The spotter inset: while the scope is up (and the option is on), a small wide view in a corner
/// that looks where the scope looks, with a ring for the scope's own view and a mark on each target
/// the mission names, so a target that drifts past the lens's black edge stays in sight. Its camera
/// draws only while the inset shows. The geometry is <see cref="SpotterView"/>'s.
/// </summary>
public sealed class SpotterInset : Component, ILateUpdatable
{
    /// <summary>The scope overlay: the inset shows exactly while it does.</summary>
    public GameObject? scope;

    /// <summary>The inset's panel, shown and hidden as a whole.</summary>
    public GameObject? panel;

    /// <summary>The camera that draws the inset's picture (its target texture).</summary>
    public Camera? spotter;

    /// <summary>The scope's view inside the inset, sized each frame.</summary>
    public UIRect? lensRing;

    /// <summary>The picture's height, reference pixels (marks and the ring are placed on it).</summary>
    public float pictureHeight = 236f;

    /// <summary>The lens's diameter as a share of the screen's height.</summary>
    public float lensShareOfHeight = 0.9f;

    /// <summary>
    /// New pictures the inset draws a second, whatever the frame rate: a second view of the whole
    /// world is costly under a software renderer, and a small spotting view reads well at a third
    /// of the window's default 60.
    /// </summary>
    public float picturesPerSecond = 20f;

    /// <summary>Marks in the picture, used in order; targets beyond their number go unmarked.</summary>
    public List<Image> marks = new();

    private readonly SpotterTargets targets = new();
    private Camera? playerView;
    private bool drewBefore;
    private double nextPicture;

    /// <summary>True while the inset is on screen.</summary>
    public bool IsShown => panel != null && panel.ActiveSelf;

    public void LateUpdate()
    {
        bool wanted = spotter != null && scope != null && scope.ActiveInHierarchy && GameOptions.Current.SpotterInset;
        var view = wanted ? View() : null;
        bool shown = view != null;
        if (panel != null && panel.ActiveSelf != shown) panel.SetActive(shown);
        // Between its pictures the inset keeps showing the last one; its marks wait with it.
        bool first = shown && !drewBefore;
        bool draws = first || shown && DueForPicture();
        if (first) nextPicture = Time.RealTime + 1.0 / Math.Max(picturesPerSecond, 1e-3f);
        if (spotter != null) spotter.Enabled = draws;
        drewBefore = shown;
        if (!draws) return;
        Follow(view!, spotter!);
        SizeLensRing(view!.fieldOfView, spotter!.fieldOfView);
        PlaceMarks(spotter);
    }

    /// <summary>
    /// Whether a new picture is due: on a schedule of even steps in real time, so a frame a little
    /// early or late does not shift the ones after it; a long gap starts the schedule afresh.
    /// </summary>
    private bool DueForPicture()
    {
        if (!(picturesPerSecond > 0)) return true;
        double now = Time.RealTime, step = 1.0 / picturesPerSecond;
        // Half a frame early still counts: at 60 frames a second a third of the frames draw, not fewer.
        if (now < nextPicture - 0.25 * step) return false;
        nextPicture = now - nextPicture > step ? now + step : nextPicture + step;
        return true;
    }

    /// <summary>
    /// Rides on the view itself, so it turns in the same frame as the view does (the view turns
    /// after this component's pass); it starts past the rifle, which a wider view would catch.
    /// </summary>
    /// <summary>The player's view, looked for again only when the last one found is gone or off (a search makes a list).</summary>
    private Camera? View()
    {
        if (playerView == null || !playerView.Enabled || !playerView.GameObject.ActiveInHierarchy) playerView = Camera.main;
        return playerView;
    }

    private static void Follow(Camera view, Camera spotter)
    {
        var t = spotter.Transform;
        if (t.Parent != view.Transform)
        {
            t.SetParent(view.Transform, worldPositionStays: false);
            t.LocalPosition = Vector3.Zero;
            t.LocalRotation = Quaternion.Identity;
        }
        spotter.fieldOfView = SpotterView.FieldOfView(view.fieldOfView);
        spotter.nearClipPlane = NearClipMetres;
        spotter.farClipPlane = view.farClipPlane;
    }

    /// <summary>Metres: beyond the muzzle of the longest rifle held at the eye.</summary>
    public const float NearClipMetres = 2.5f;

    private void SizeLensRing(float scopeFieldOfView, float insetFieldOfView)
    {
        if (lensRing == null) return;
        float diameter = 2 * SpotterView.LensRadius(scopeFieldOfView, insetFieldOfView, lensShareOfHeight) * pictureHeight;
        lensRing.sizeDelta = new Vector2(diameter, diameter);
    }

    private void PlaceMarks(Camera spotter)
    {
        var points = targets.Points(Time.RealTime);
        var colour = MarkerArrow.ColourFor(GameOptions.Current.Markers);
        var picture = spotter.targetTexture;
        for (int i = 0; i < marks.Count; i++)
        {
            var mark = marks[i];
            bool used = i < points.Count && picture != null;
            if (mark.GameObject.ActiveSelf != used) mark.GameObject.SetActive(used);
            if (!used) continue;
            var (at, inView) = SpotterView.Mark(spotter.WorldToScreenPoint(points[i]), picture!.Width, picture.Height);
            var rect = mark.GetComponent<UIRect>()!;
            rect.anchorMin = rect.anchorMax = at;
            mark.sprite = inView ? RingSprite : DiscSprite;
            mark.color = colour;
        }
    }

    private static readonly Sprite RingSprite = Sprite.FromShape(SpriteShape.Ring);
    private static readonly Sprite DiscSprite = Sprite.FromShape(SpriteShape.Disc);
}
