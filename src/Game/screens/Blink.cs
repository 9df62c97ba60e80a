using System.Collections;
using System.Numerics;
using Platform.Audio;
using Platform.Core;
using Platform.Timing;
using Platform.UI;

namespace Game.Screens;

/// <summary>
/// Makes its picture flicker for a moment each time it is shown: after a short random wait it
/// flickers faster and faster (15 to 35 switches of phase per second), then stays on. The flicker
/// clock runs at half game speed, so a flicker of <see cref="interval"/> lasts twice that long.
/// </summary>
public sealed class Blink : Component
{
    public const float MaxWaitSeconds = 0.5f;
    public const float ShortestInterval = 0.5f;
    public const float LongestInterval = 1.2f;

    public Image? imageToToggle;
    /// <summary>Length of the flicker on its half-speed clock; drawn again each time the picture is shown.</summary>
    public float interval = 1;
    /// <summary>The picture is on before the flicker starts.</summary>
    public bool defaultState = true;
    /// <summary>Seconds of game time before the flicker; drawn again each time the picture is shown.</summary>
    public float BeforeStart;
    public AudioClip? clip;

    protected override void OnEnable()
    {
        BeforeStart = Platform.Services.Random.Range(0f, MaxWaitSeconds);
        interval = Platform.Services.Random.Range(ShortestInterval, LongestInterval);
        imageToToggle = GetComponent<Image>();
        SetShown(defaultState);
        StartCoroutine(FlickerCoroutine(BeforeStart));
    }

    /// <summary>Whether the picture is on at flicker clock <paramref name="t"/> and game time <paramref name="gameTime"/>.</summary>
    public static bool IsOn(float t, float gameTime)
    {
        float k = Math.Clamp(1 - MathF.Cos(t * MathF.PI / 2), 0, 1);
        float rate = 15 + 20 * k;
        return MathF.Sin(rate * gameTime) > 0;
    }

    public IEnumerator FlickerCoroutine(float delayBeforeStart)
    {
        yield return new WaitForSeconds(delayBeforeStart);
        if (clip != null) AudioSource.PlayClipAtPoint(clip, Vector3.Zero);
        float t = 0;
        while (t < interval)
        {
            SetShown(IsOn(t, Time.GameTime));
            yield return null;
            t += Time.DeltaTime / 2;
        }
        SetShown(true);
    }

    private void SetShown(bool shown)
    {
        if (imageToToggle != null) imageToToggle.Enabled = shown;
    }
}
