using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Game.Scenes.Rig;

/// <summary>
/// Builds what the player sees through the scope, on a canvas of its own below the play screen's
/// widgets: the noise overlay (film grain over the lens) and the scope overlay (black all round a
/// circular lens with a thin ring, a light vignette, and a fine duplex reticle: hairlines, heavy
/// posts from the outer part of the lens, milliradian marks below, beside and above the centre
/// that keep their true size at every zoom, and a small red dot); and, at 1×, a small centre
/// mark where the shot goes. Sizes are reference
/// pixels (1920×1080).
/// </summary>
public static class ScopeOverlayBuilder
{
    /// <summary>Width of the lens square: nine tenths of the screen's height.</summary>
    public const float LensSquare = 972f;

    /// <summary>The lens radius, reference pixels.</summary>
    public const float LensRadius = LensSquare / 2 * ScopeTextures.LensShare;

    private const float Hairline = 1.6f;
    private const float PostWidth = 9f;
    private const float PostStart = 0.62f * LensRadius;
    private const int GrainFrames = 4;

    private static readonly Color Ink = new(0.02f, 0.02f, 0.02f, 0.92f);
    private static readonly Color Dot = Color.FromBytes(230, 36, 28);

    /// <summary>The canvas below the play screen, with the noise and scope overlays (both hidden).</summary>
    public static (GameObject Scope, GameObject Noise) Build(GameObject playScreen, int sortingOrder, Slider zoom)
    {
        var canvas = new GameObject("ScopeCanvas").AddComponent<Canvas>(c => c.sortingOrder = sortingOrder);
        var content = new GameObject("ScopeView", canvas.Transform);
        content.AddComponent<UIRect>(r => r.Stretch());
        canvas.GameObject.AddComponent<VisibleWithScreen>(v =>
        {
            v.screen = playScreen;
            v.content = content;
        });
        var noise = BuildNoise(content.Transform);
        var scope = BuildScope(content.Transform, zoom);
        var mark = BuildCentreMark(content.Transform);
        ImpactEffectsBuilder.BuildHitMarker(canvas.GameObject, content.Transform);
        canvas.GameObject.AddComponent<CentreMark>(c =>
        {
            c.scope = scope;
            c.mark = mark;
        });
        return (scope, noise);
    }

    private static GameObject BuildNoise(Transform parent)
    {
        var noise = LensNode("Noise", parent);
        var frames = Enumerable.Range(0, GrainFrames).Select(i => Sprite.Create(ScopeTextures.Grain(384, 101 + i))).ToList();
        var image = noise.AddComponent<Image>(i =>
        {
            i.sprite = frames[0];
            i.raycastTarget = false;
        });
        noise.AddComponent<FilmGrain>(g =>
        {
            g.image = image;
            g.frames = frames;
        });
        noise.SetActive(false);
        return noise;
    }

    private static GameObject BuildScope(Transform parent, Slider zoom)
    {
        var scope = LensNode("Scope", parent);
        BlackBeyondTheLens(scope.Transform);
        var reticle = AddReticle(scope.Transform, zoom);
        var mask = Sprite.Create(ScopeTextures.LensMask());
        var maskNode = new GameObject("LensMask", scope.Transform);
        maskNode.AddComponent<UIRect>(r => r.Stretch());
        maskNode.AddComponent<Image>(i =>
        {
            i.sprite = mask;
            i.raycastTarget = false;
        });
        ScopeReadoutsBuilder.Build(scope.Transform, reticle, zoom);
        scope.SetActive(false);
        return scope;
    }

    /// <summary>Four short ticks round a gap and a dot, light over a dark edge so they read on sky and on walls.</summary>
    private static GameObject BuildCentreMark(Transform parent)
    {
        var mark = new GameObject("CentreMark", parent);
        mark.AddComponent<UIRect>(r => r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64)));
        var t = mark.Transform;
        foreach (var (colour, grow) in new[] { (MarkEdge, 2f), (MarkLight, 0f) })
        {
            const float gap = 9f, tick = 16f, width = 3f;
            float at = gap + tick / 2;
            Rect(t, new Vector2(-at, 0), new Vector2(tick + grow, width + grow), colour);
            Rect(t, new Vector2(at, 0), new Vector2(tick + grow, width + grow), colour);
            Rect(t, new Vector2(0, -at), new Vector2(width + grow, tick + grow), colour);
            Rect(t, new Vector2(0, at), new Vector2(width + grow, tick + grow), colour);
            Rect(t, Vector2.Zero, new Vector2(width + grow, width + grow), colour);
        }
        return mark;
    }

    private static readonly Color MarkLight = new(0.97f, 0.96f, 0.92f, 0.95f);
    private static readonly Color MarkEdge = new(0f, 0f, 0f, 0.55f);

    /// <summary>A square of <see cref="LensSquare"/> at the centre of the screen.</summary>
    private static GameObject LensNode(string name, Transform parent)
    {
        var node = new GameObject(name, parent);
        node.AddComponent<UIRect>(r => r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(LensSquare, LensSquare)));
        return node;
    }

    /// <summary>Four black bands from the lens square's edges far past any window's edge.</summary>
    private static void BlackBeyondTheLens(Transform scope)
    {
        const float far = 4000f;
        Band(scope, "Left", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(far, far));
        Band(scope, "Right", new Vector2(1, 0.5f), new Vector2(0, 0.5f), new Vector2(far, far));
        Band(scope, "Top", new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(LensSquare + 2, far));
        Band(scope, "Bottom", new Vector2(0.5f, 1), new Vector2(0.5f, 0), new Vector2(LensSquare + 2, far));
    }

    private static void Band(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UIRect>(r =>
        {
            r.anchorMin = r.anchorMax = anchor;
            r.pivot = pivot;
            r.sizeDelta = size;
        });
        go.AddComponent<Image>(i =>
        {
            i.color = Color.Black;
            i.raycastTarget = false;
        });
    }

    private static Transform AddReticle(Transform scope, Slider zoom)
    {
        var reticle = new GameObject("Reticle", scope);
        reticle.AddComponent<UIRect>(r => r.Stretch());
        var t = reticle.Transform;
        Line(t, Vector2.Zero, new Vector2(LensRadius * 2, Hairline));
        Line(t, Vector2.Zero, new Vector2(Hairline, LensRadius * 2));
        float postLength = LensRadius - PostStart + 4;
        float postCentre = PostStart + postLength / 2;
        Line(t, new Vector2(-postCentre, 0), new Vector2(postLength, PostWidth));
        Line(t, new Vector2(postCentre, 0), new Vector2(postLength, PostWidth));
        Line(t, new Vector2(0, postCentre), new Vector2(PostWidth, postLength));
        Line(t, new Vector2(0, -postCentre), new Vector2(PostWidth * 0.6f, postLength));
        AddMilMarks(t, zoom);
        var dot = new GameObject("Dot", t);
        dot.AddComponent<UIRect>(r => r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(5, 5)));
        dot.AddComponent<Image>(i =>
        {
            i.sprite = Sprite.FromShape(SpriteShape.Disc);
            i.color = Dot;
            i.raycastTarget = false;
        });
        return t;
    }

    /// <summary>
    /// Milliradian marks, placed each frame by <see cref="MilReticle"/> for the zoom: below the
    /// centre for holdover (whole marks longer, numbered every second one), beside it for wind
    /// and lead, and a few above; a half mark between each pair.
    /// </summary>
    private static void AddMilMarks(Transform reticle, Slider zoom)
    {
        var marks = reticle.GameObject.AddComponent<MilReticle>(r =>
        {
            r.zoom = zoom;
            r.reach = PostStart - 8;
        });
        var down = new Vector2(0, 1);
        for (int half = 1; half <= 20; half++)
        {
            float mils = half / 2f;
            bool whole = half % 2 == 0;
            var kind = whole ? MilMarkKind.Whole : MilMarkKind.Half;
            Mark(marks, down, mils, kind, new Vector2(whole ? 30 : 16, Hairline));
            Mark(marks, new Vector2(-1, 0), mils, kind, new Vector2(Hairline, whole ? 20 : 11));
            Mark(marks, new Vector2(1, 0), mils, kind, new Vector2(Hairline, whole ? 20 : 11));
            if (mils <= 5) Mark(marks, new Vector2(0, -1), mils, kind, new Vector2(whole ? 20 : 11, Hairline));
            if (whole && half % 4 == 0)
            {
                var number = Number(reticle, Vector2.Zero, ((int)mils).ToString(System.Globalization.CultureInfo.InvariantCulture));
                marks.marks.Add(new MilMark(number.GetComponent<UIRect>()!, down, mils, MilMarkKind.Number));
            }
        }
    }

    private static void Mark(MilReticle reticle, Vector2 direction, float mils, MilMarkKind kind, Vector2 size)
    {
        var go = new GameObject("Mil", reticle.Transform);
        var rect = go.AddComponent<UIRect>(r => r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size));
        go.AddComponent<Image>(i =>
        {
            i.color = Ink;
            i.raycastTarget = false;
        });
        reticle.marks.Add(new MilMark(rect, direction, mils, kind));
    }

    /// <summary>A dark rectangle centred at <paramref name="offset"/> from the lens centre (y down).</summary>
    private static void Line(Transform parent, Vector2 offset, Vector2 size) => Rect(parent, offset, size, Ink);

    private static void Rect(Transform parent, Vector2 offset, Vector2 size, Color color)
    {
        var go = new GameObject("Mark", parent);
        go.AddComponent<UIRect>(r => r.Place(new Vector2(0.5f, 0.5f), offset, size));
        go.AddComponent<Image>(i =>
        {
            i.color = color;
            i.raycastTarget = false;
        });
    }

    private static GameObject Number(Transform parent, Vector2 offset, string text)
    {
        var go = new GameObject("Range " + text, parent);
        go.AddComponent<UIRect>(r => r.Place(new Vector2(0.5f, 0.5f), offset, new Vector2(30, 20)));
        go.AddComponent<Text>(t =>
        {
            t.text = text;
            t.fontSize = 16;
            t.color = Ink;
            t.alignment = TextAnchor.MiddleLeft;
            t.wordWrap = false;
        });
        return go;
    }
}
