using System.Collections;
using Platform.Core;
using Platform.Timing;

namespace Game.Session.Lifecycle;

/// <summary>
/// The outline button's sequence in game time: pressed, the flag stays up, blinks, clears and the
/// button is offered again. The button is hidden while it runs, so it cannot be restarted.
/// </summary>
public sealed class OutlineSequence
{
    /// <summary>Seconds the flag stays up before it blinks.</summary>
    public const float HoldSeconds = 4f;
    public const int Blinks = 8;
    public const float BlinkSeconds = 0.2f;
    /// <summary>Seconds between the flag clearing and the button coming back.</summary>
    public const float RestSeconds = 0.3f;

    /// <summary>Seconds from a press to the button's return.</summary>
    public const float CycleSeconds = HoldSeconds + Blinks * BlinkSeconds + RestSeconds;

    // Game time at which the button comes back, for the play screen's cooldown.
    private double backAt = double.NegativeInfinity;

    /// <summary>Seconds until the button is offered again at game time <paramref name="now"/>; 0 while it is.</summary>
    public float CooldownLeft(double now) => (float)Math.Max(0, backAt - now);

    /// <summary>A press at game time <paramref name="now"/>: the button goes until the sequence has run.</summary>
    public void Press(double now, GameObject? button)
    {
        backAt = now + CycleSeconds;
        button?.SetActive(false);
    }

    /// <summary>The routine after a press: hold, <see cref="Blinks"/> times <paramref name="blink"/>, <paramref name="clear"/>, then the button shows again.</summary>
    public static IEnumerator Run(Action blink, Action clear, GameObject? button)
    {
        yield return new WaitForSeconds(HoldSeconds);
        for (int i = 0; i < Blinks; i++)
        {
            blink();
            yield return new WaitForSeconds(BlinkSeconds);
        }
        clear();
        yield return new WaitForSeconds(RestSeconds);
        button?.SetActive(true);
    }
}
