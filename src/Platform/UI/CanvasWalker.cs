namespace Platform;

/// <summary>
/// Flattens the active canvases into drawing order: canvases by sort order (then creation order),
/// each tree depth-first with later siblings after (over) earlier ones. A canvas nested inside
/// another is drawn as its own root. Drawing walks this list forward; the pointer walks it backward.
/// </summary>
internal static class CanvasWalker
{
    public static void Collect(IReadOnlyList<Canvas> canvases, List<UIDrawItem> into)
    {
        into.Clear();
        foreach (var canvas in canvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            var screen = canvas.ScreenRect;
            Walk(canvas.GameObject, screen, canvas.ScaleFactor, screen, into, isRoot: true);
        }
    }

    private static void Walk(GameObject go, Rect parentRect, float scale, Rect clip, List<UIDrawItem> into, bool isRoot)
    {
        if (!go.ActiveInHierarchy) return;
        var rect = isRoot || go.GetComponent<UIRect>() is not { } own ? parentRect : own.Resolve(parentRect, scale);
        var components = go.Components;
        bool masks = false;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic g when g.Enabled: into.Add(new UIDrawItem(g, rect, clip, scale)); break;
                case RectMask m when m.Enabled: masks = true; break;
            }
        }
        var childClip = masks ? clip.Intersect(rect) : clip;
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.GetComponent<Canvas>() is not null) continue;
            Walk(child, rect, scale, childClip, into, isRoot: false);
        }
    }
}
