using System.Collections;
using Platform.Audio;
using Platform.Core;
using Platform.Timing;
using Platform.UI;

namespace Game.Screens;

/// <summary>
/// Types a text into a label one character at a time, with a click per character, in game time.
/// A start waits (0.5 s, or the delay given) before typing; once the label shows the whole text
/// the component switches itself off a second later, which ends only that check, not typing.
/// </summary>
public sealed class TextTyper : Component, IUpdatable
{
    /// <summary>Seconds before a one-argument start begins typing.</summary>
    public const float DefaultStartDelaySeconds = 0.5f;

    public Text? textt;
    /// <summary>Seconds of game time after each character.</summary>
    public float letterPause = 0.2f;
    public AudioSource? audioSource;
    public AudioClip? typingSound;
    /// <summary>The full text being typed.</summary>
    public string myText = "";

    private bool switchingOff;

    /// <summary>
    /// Types <paramref name="s"/> after the default delay. A typing already under way is not
    /// stopped: it goes on appending its own text to the emptied label.
    /// </summary>
    public void StartTexting(string s)
    {
        myText = s;
        SetLabel("");
        Invoke(nameof(Method), DefaultStartDelaySeconds);
    }

    /// <summary>Stops any typing where it is, then types <paramref name="s"/> after <paramref name="startDelay"/> seconds.</summary>
    public void StartTexting(string s, float startDelay)
    {
        StopAllCoroutines();
        SetLabel("");
        myText = s;
        Invoke(nameof(Method), startDelay);
    }

    /// <summary>Stops typing; a start whose delay is still running still begins.</summary>
    public void Stop() => StopAllCoroutines();

    /// <summary>
    /// Stops typing and drops a start still waiting for its delay: for a label about to be hidden,
    /// whose late start would only find its object inactive.
    /// </summary>
    public void Cancel()
    {
        StopAllCoroutines();
        CancelInvoke(nameof(Method));
    }

    public void Method() => StartCoroutine(TypeText());

    public void Update()
    {
        if (switchingOff || textt == null || textt.text != myText) return;
        switchingOff = true;
        StartCoroutine(disable());
    }

    private IEnumerator TypeText()
    {
        foreach (char c in myText.ToCharArray())
        {
            if (textt != null) textt.text += c;
            if (audioSource != null && typingSound != null) audioSource.PlayOneShot(typingSound);
            yield return new WaitForSeconds(letterPause);
        }
    }

    private IEnumerator disable()
    {
        yield return new WaitForSeconds(1f);
        Enabled = false;
        switchingOff = false;
    }

    private void SetLabel(string value)
    {
        if (textt != null) textt.text = value;
    }
}
