using Platform.Audio;

namespace Platform.Tests.Audio;

/// <summary>The final mix's head-room and limiter, on a mix of the game's own shots.</summary>
public sealed class MixLimiterTests
{
    private const int Rate = 44100;

    /// <summary>Stereo frames of <paramref name="voices"/> copies of <paramref name="clip"/> at full volume, each starting <paramref name="apartSeconds"/> after the one before.</summary>
    private static float[] Mix(AudioClip clip, int voices, float apartSeconds)
    {
        int apart = (int)(apartSeconds * clip.Frequency);
        int frames = clip.SampleCount + apart * voices;
        var mix = new float[frames * 2];
        for (int v = 0; v < voices; v++)
            for (int i = 0; i < clip.SampleCount; i++)
            {
                int at = (v * apart + i) * 2;
                mix[at] += clip.Samples[i];
                mix[at + 1] += clip.Samples[i];
            }
        return mix;
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    [Theory]
    [InlineData(2, 0.0f)]
    [InlineData(9, 0.004f)]
    [InlineData(24, 0.002f)]
    [InlineData(40, 0f)]
    public void Many_shots_at_once_stay_under_full_scale(int voices, float apartSeconds)
    {
        var mix = Mix(AudioSynth.Gunshot, voices, apartSeconds);
        Assert.True(Peak(mix) > 1f, $"the raw mix should clip to make the case (peak {Peak(mix):0.00})");

        var limiter = new MixLimiter(Rate);
        // In the buffers a sound device asks for, so the gain carries from one to the next.
        for (int start = 0; start < mix.Length; start += 1024)
            limiter.Process(mix.AsSpan(start, Math.Min(1024, mix.Length - start)), channels: 2);

        Assert.True(Peak(mix) <= limiter.Ceiling + 1e-6f, $"peak {Peak(mix):0.000} over the ceiling {limiter.Ceiling}");
        Assert.True(limiter.Ceiling < 1f);
    }

    [Fact]
    public void A_lone_quiet_voice_only_loses_the_head_room()
    {
        var tone = new float[Rate * 2];
        for (int i = 0; i < Rate; i++) tone[2 * i] = tone[2 * i + 1] = 0.6f * MathF.Sin(i * 0.05f);
        var heard = (float[])tone.Clone();
        var limiter = new MixLimiter(Rate);
        limiter.Process(heard, channels: 2);
        for (int i = 0; i < tone.Length; i++) Assert.Equal(tone[i] * limiter.Headroom, heard[i], 6);
        Assert.Equal(1f, limiter.Gain);
    }

    [Fact]
    public void A_sample_that_is_not_a_number_is_silenced_and_the_rest_go_on()
    {
        float[] mix = [0.2f, float.NaN, float.PositiveInfinity, 0.2f, 0.2f, 0.2f];
        new MixLimiter(Rate).Process(mix, channels: 2);
        Assert.All(mix, s => Assert.True(float.IsFinite(s)));
        Assert.Equal(0.1f, mix[4], 5);
    }
}
