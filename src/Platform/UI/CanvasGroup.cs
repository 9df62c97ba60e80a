using Platform.Core;

namespace Platform.UI;

/// <summary>
/// Settings for a whole branch of widgets: <see cref="alpha"/> fades everything below (a screen
/// fading in), <see cref="interactable"/> false makes every widget below non-interactable, and
/// <see cref="blocksRaycasts"/> false lets the pointer pass through the branch.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float opacity = 1f;

    public bool interactable = true;
    public bool blocksRaycasts = true;

    public float alpha
    {
        get => opacity;
        set => opacity = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether every enabled group from <paramref name="go"/> upward lets its widgets be worked.</summary>
    internal static bool AllowInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, interactable: false }) return false;
        return true;
    }
}
