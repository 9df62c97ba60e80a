using Platform.Core;
using Platform.Timing;
using Platform.UI;

namespace Game.Screens;

/// <summary>
/// A radial meter that empties over <see cref="EmptySeconds"/> of game time each time it is
/// shown, and raises <see cref="Radial"/> once when it is empty; <see cref="Stop"/> hides it full
/// and raises nothing. On the end screens the near-stopped time scale holds it still, so it
/// counts in game time only where the game runs.
/// </summary>
public sealed class LeveFailWaitRadial : Component, IUpdatable
{
    public const float EmptySeconds = 5f;

    /// <summary>Raised once when a meter runs empty; shared by every meter.</summary>
    public static event Action? Radial;

    public bool stop;
    public Image? radial;

    protected override void OnEnable()
    {
        stop = false;
        if (radial == null) return;
        radial.GameObject.SetActive(true);
        radial.fillAmount = 1;
    }

    public void Update()
    {
        if (stop || radial == null || radial.fillAmount == 0) return;
        radial.fillAmount -= Time.DeltaTime / EmptySeconds;
        if (radial.fillAmount == 0) Radial?.Invoke();
    }

    public void Stop()
    {
        stop = true;
        if (radial == null) return;
        radial.GameObject.SetActive(false);
        radial.fillAmount = 1;
    }
}
