using Platform.Core;

namespace Game.Scenes.Rig;

/// <summary>
/// Shows its content only while a screen is shown: the scope draws on a canvas of its own, below
/// the play screen's widgets, yet must go whenever the play screen goes (the bullet camera, the
/// end screens, pause).
/// </summary>
public sealed class VisibleWithScreen : Component, ILateUpdatable
{
    public GameObject? screen;
    public GameObject? content;

    public void LateUpdate()
    {
        if (content == null) return;
        bool shown = screen != null && screen.ActiveInHierarchy;
        if (content.ActiveSelf != shown) content.SetActive(shown);
    }
}
