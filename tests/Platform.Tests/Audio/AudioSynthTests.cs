/*
 * Checks the generated sound clips of AudioSynth as raw samples, without an engine or playback.
 * Clips lists property names with allowed lengths, and Get turns a name into its clip for the
 * shared test of length, range and loudness. Separate tests cover the seam of the music loop and
 * the 16-bit conversion.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

public sealed class AudioSynthTests
{
    /// <summary>
    /// Each row gives a name and its shortest and longest allowed length in seconds. A clip is
    /// covered by the shared test only if it has a row here.
    /// </summary>
    public static TheoryData<string, float, float> Clips => new()
    {
        { nameof(AudioSynth.Gunshot), 0.8f, 2f },
        { nameof(AudioSynth.BoltOpen), 0.05f, 0.5f },
        { nameof(AudioSynth.BoltClose), 0.05f, 0.5f },
        { nameof(AudioSynth.ReloadStart), 0.2f, 1f },
        { nameof(AudioSynth.ReloadEnd), 0.1f, 1f },
        { nameof(AudioSynth.UiClick), 0.02f, 0.2f },
        { nameof(AudioSynth.TypingTick), 0.01f, 0.1f },
        { nameof(AudioSynth.Alarm), 0.8f, 2f },
        { nameof(AudioSynth.WinSting), 1f, 3f },
        { nameof(AudioSynth.LoseSting), 1f, 3f },
        { nameof(AudioSynth.CrowdPanic), 2f, 5f },
        { nameof(AudioSynth.MusicLoop), 8f, 30f },
    };

    /// <summary>
    /// Reads a public static property by name; a name without one ends in a null reference
    /// exception.
    /// </summary>
    private static AudioClip Get(string name) => (AudioClip)typeof(AudioSynth).GetProperty(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clips_are_audible_bounded_and_of_their_length(string name, float minSeconds, float maxSeconds)
    {
        var clip = Get(name);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        var samples = clip.Samples;
        double sumSquares = 0;
        foreach (float s in samples)
        {
            Assert.InRange(s, -1f, 1f);
            Assert.True(float.IsFinite(s));
            sumSquares += s * s;
        }
        double rms = Math.Sqrt(sumSquares / samples.Length);
        // For scale, a full-strength sine has an RMS of about 0.71, so 0.01 rejects only near
        // silence.
        Assert.True(rms > 0.01, $"{name} is nearly silent (RMS {rms:0.0000}).");
    }

    [Fact]
    public void The_music_loop_has_no_click_where_it_wraps()
    {
        var s = AudioSynth.MusicLoop.Samples;
        float jump = MathF.Abs(s[^1] - s[0]);
        float typicalStep = 0;
        // The largest step between neighbouring samples is the yardstick: a seam no bigger than
        // that is no sharper than the music itself.
        for (int i = 1; i < s.Length; i++) typicalStep = MathF.Max(typicalStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(jump <= typicalStep, $"The loop jumps by {jump} where it wraps; the largest step inside it is {typicalStep}.");
    }

    [Fact]
    public void The_pcm_form_is_the_same_sound_in_sixteen_bits()
    {
        var clip = AudioSynth.UiClick;
        var pcm = clip.ToPcm16();
        Assert.Equal(clip.SampleCount, pcm.Length);
        // Every 97th sample is compared, to three decimals. One 16-bit step is about 0.00003, so
        // rounding stays far below that tolerance.
        for (int i = 0; i < pcm.Length; i += 97) Assert.Equal(clip.Samples[i], pcm[i] / 32767f, 3);
    }
}
