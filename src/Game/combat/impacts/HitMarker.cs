using Platform.Core;
using Platform.Timing;

namespace Game.Combat.Impacts;

/// <summary>
/// The short mark round the screen centre that says a shot struck a person: shown for
/// <see cref="showSeconds"/> of real time from each <see cref="Flash"/>, so slow motion does not
/// hold it up.
/// </summary>
public sealed class HitMarker : Component, IUpdatable
{
    public GameObject? mark;
    public float showSeconds = 0.3f;

    [NotCopied] private float hideAt = float.NegativeInfinity;

    public bool IsShown => mark != null && mark.ActiveSelf;

    public void Flash()
    {
        hideAt = Time.RealTime + showSeconds;
        mark?.SetActive(true);
    }

    public void Update()
    {
        if (mark != null && mark.ActiveSelf && Time.RealTime >= hideAt) mark.SetActive(false);
    }
}
