using System.Collections;
using Platform.Timing;

namespace Game.Session.Lifecycle;

// The outline button: pressed, it raises the outline flag for a few seconds, blinks it and offers
// the button again. The button is hidden while the sequence runs, so it cannot be restarted.
public sealed partial class GameStateManager
{
    /// <summary>Seconds of game time the flag stays up before it blinks.</summary>
    public const float OutlineHoldSeconds = 4f;
    public const int OutlineBlinks = 8;
    public const float OutlineBlinkSeconds = 0.2f;
    /// <summary>Seconds between the flag clearing and the button coming back.</summary>
    public const float OutlineRestSeconds = 0.3f;

    /// <summary>Seconds of game time from a press to the button's return.</summary>
    public const float OutlineCycleSeconds = OutlineHoldSeconds + OutlineBlinks * OutlineBlinkSeconds + OutlineRestSeconds;

    // Game time at which the button comes back, for the play screen's cooldown.
    private float outlineBackAt = float.NegativeInfinity;

    /// <summary>Seconds of game time until the outline button is offered again; 0 while it is.</summary>
    public float OutlineCooldownLeft => MathF.Max(0, outlineBackAt - Time.GameTime);

    public void OnClick_ToggleOutline()
    {
        outlineBackAt = Time.GameTime + OutlineCycleSeconds;
        outlineCheck = true;
        Hide(outlineButton);
        StartCoroutine(HandleOutline());
    }

    public IEnumerator HandleOutline()
    {
        yield return new WaitForSeconds(OutlineHoldSeconds);
        for (int i = 0; i < OutlineBlinks; i++)
        {
            BlinkOutline();
            yield return new WaitForSeconds(OutlineBlinkSeconds);
        }
        outlineCheck = false;
        yield return new WaitForSeconds(OutlineRestSeconds);
        Show(outlineButton);
    }

    public void BlinkOutline() => outlineCheck = !outlineCheck;
}
