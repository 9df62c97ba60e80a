using Game.Combat.Debrief;
using Platform.Core;

namespace Game.Screens;

/// <summary>Shows an end screen's shot replay button only when there is a shot to replay.</summary>
public sealed class ShotReplayButton : Component, ILateUpdatable
{
    public ShotDebrief? debrief;
    public GameObject? button;

    public void LateUpdate()
    {
        if (button == null) return;
        bool shown = debrief != null && debrief.HasShot;
        if (button.ActiveSelf != shown) button.SetActive(shown);
    }
}
