using Platform.Core;

namespace Platform.UI;

/// <summary>Layout shortcuts for screen code.</summary>
public static class UIExtensions
{
    /// <summary>The widget's layout rectangle, added (stretched over its parent) when it has none.</summary>
    public static UIRect Rect(this Component c) => c.GetComponent<UIRect>() ?? c.GameObject.AddComponent<UIRect>(r => r.Stretch());
}
