using Platform.Core;

namespace Platform.UI;

/// <summary>
/// Flattens the active canvases into drawing order: canvases by sort order (then creation order),
/// each tree depth-first with later siblings after (over) earlier ones. A canvas nested inside
/// another is drawn as its own root; canvas groups multiply their opacity down the tree. Drawing
/// walks this list forward; the pointer walks it backward.
/// </summary>
internal static class CanvasWalker
{
    public static void Collect(IReadOnlyList<Canvas> canvases, List<UIDrawItem> into)
    {
        into.Clear();
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled) continue;
            var screen = canvas.ScreenRect;
            Walk(canvas.GameObject, new Frame(screen, canvas.ScaleFactor, screen, 1f, true), into, isRoot: true);
        }
    }

    /// <summary>What a parent hands down to its children.</summary>
    private readonly record struct Frame(Rect Rect, float Scale, Rect Clip, float Alpha, bool TakesPointer);

    private static void Walk(GameObject go, Frame parent, List<UIDrawItem> into, bool isRoot)
    {
        if (!go.ActiveInHierarchy) return;
        var rect = isRoot || go.GetComponent<UIRect>() is not { } own ? parent.Rect : own.Resolve(parent.Rect, parent.Scale);
        var here = parent with { Rect = rect };
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { Enabled: true } group)
                here = here with { Alpha = here.Alpha * group.alpha, TakesPointer = here.TakesPointer && group.blocksRaycasts };
        bool masks = false;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic g when g.Enabled: into.Add(new UIDrawItem(g, rect, here.Clip, here.Scale, here.Alpha, here.TakesPointer)); break;
                case RectMask m when m.Enabled: masks = true; break;
            }
        }
        if (masks) here = here with { Clip = here.Clip.Intersect(rect) };
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.GetComponent<Canvas>() is not null) continue;
            Walk(child, here, into, isRoot: false);
        }
    }
}
