namespace Platform.Audio;

/// <summary>
/// The last stage of the final mix: a fixed head-room gain, then a peak limiter that never lets a
/// sample past <see cref="Ceiling"/>. Every voice is mixed at its own volume, so a busy scene (eight
/// pistols and a rifle in one moment) sums past full scale and clips; the head-room keeps the usual
/// scene clear of the limiter, and the limiter catches what still peaks. Its attack is instant (the
/// gain drops in the very frame that would pass the ceiling), its release smooth, so a lone voice
/// is never pumped. It works in place on interleaved frames, allocates nothing and keeps its state
/// from one buffer to the next; it belongs to whichever thread mixes.
/// </summary>
public sealed class MixLimiter
{
    /// <summary>−6 dB: two voices at full volume sum to full scale.</summary>
    public const float DefaultHeadroom = 0.5f;

    /// <summary>About −1 dB below full scale.</summary>
    public const float DefaultCeiling = 0.89f;

    public const float DefaultReleaseSeconds = 0.12f;

    private readonly float releasePerFrame;
    private float gain = 1;

    public MixLimiter(int sampleRate, float headroom = DefaultHeadroom, float ceiling = DefaultCeiling, float releaseSeconds = DefaultReleaseSeconds)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Headroom = Math.Clamp(headroom, 0f, 1f);
        Ceiling = Math.Clamp(ceiling, 0.01f, 1f);
        releasePerFrame = 1f - MathF.Exp(-1f / (MathF.Max(releaseSeconds, 1e-3f) * sampleRate));
    }

    public float Headroom { get; }

    public float Ceiling { get; }

    /// <summary>The limiter's gain now (1 while nothing peaks), after the head-room.</summary>
    public float Gain => gain;

    /// <summary>Limits <paramref name="samples"/> (frames of <paramref name="channels"/> samples each) in place.</summary>
    public void Process(Span<float> samples, int channels)
    {
        if (channels < 1) return;
        for (int frame = 0; frame + channels <= samples.Length; frame += channels)
        {
            float peak = 0;
            for (int c = 0; c < channels; c++)
            {
                float v = samples[frame + c];
                if (!float.IsFinite(v)) samples[frame + c] = v = 0; // a broken voice is silenced, not passed on
                peak = MathF.Max(peak, MathF.Abs(v) * Headroom);
            }
            float allowed = peak > Ceiling ? Ceiling / peak : 1f;
            gain = MathF.Min(allowed, gain + (1f - gain) * releasePerFrame);
            float scale = Headroom * gain;
            for (int c = 0; c < channels; c++) samples[frame + c] *= scale;
        }
    }
}
