using Platform.Core;

namespace Game.Scenes.Rig;

/// <summary>The small mark at the screen centre, where a shot goes: shown at 1× only, since the scope's reticle takes its place when zoomed.</summary>
public sealed class CentreMark : Component, ILateUpdatable
{
    public GameObject? scope;
    public GameObject? mark;

    public void LateUpdate()
    {
        if (mark == null) return;
        bool shown = scope == null || !scope.ActiveSelf;
        if (mark.ActiveSelf != shown) mark.SetActive(shown);
    }
}
