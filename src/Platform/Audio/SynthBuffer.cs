namespace Platform.Audio;

/// <summary>
/// A mono mixing buffer and the few tools the sound recipes need: tones with pitch glides, noise,
/// exponential decays, one-pole filters, soft clipping and normalising. Writes that run past the
/// end wrap to the start when the buffer is a loop, so a loop's last notes ring into its first.
/// </summary>
internal sealed class SynthBuffer
{
    public const int SampleRate = 44100;

    private readonly float[] data;
    private readonly bool wraps;
    private uint noiseState;

    public SynthBuffer(float seconds, int seed, bool loop = false)
    {
        data = new float[Math.Max(1, (int)(seconds * SampleRate))];
        wraps = loop;
        noiseState = (uint)seed * 2654435761u + 1;
    }

    public int Length => data.Length;

    /// <summary>Uniform white noise in [-1, 1], repeatable from the seed.</summary>
    public float Noise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return (noiseState & 0xFFFFFF) / (float)0x800000 - 1f;
    }

    /// <summary>Adds a sample at an index (wrapping in loops, dropped past the end otherwise).</summary>
    public void Add(int index, float value)
    {
        if (wraps) index = ((index % data.Length) + data.Length) % data.Length;
        else if ((uint)index >= (uint)data.Length) return;
        data[index] += value;
    }

    /// <summary>
    /// A tone from <paramref name="start"/> seconds for <paramref name="seconds"/>: frequency glides
    /// exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>; the envelope rises
    /// over <paramref name="attack"/> and decays with time constant <paramref name="decay"/>.
    /// <paramref name="shape"/> 0 is a sine, 1 adds odd harmonics towards a soft square.
    /// </summary>
    public void Tone(float start, float seconds, float fromHz, float toHz, float gain, float attack, float decay, float shape = 0f)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(seconds * SampleRate);
        double phase = 0;
        double hz = fromHz;
        double glide = count > 1 ? Math.Pow(toHz / fromHz, 1.0 / (count - 1)) : 1; // per-sample ratio of an exponential glide
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / SampleRate;
            phase += 2 * Math.PI * hz / SampleRate;
            hz *= glide;
            float s = (float)Math.Sin(phase);
            if (shape > 0) s += shape * ((float)Math.Sin(3 * phase) / 3 + (float)Math.Sin(5 * phase) / 5);
            Add(first + i, s * gain * Envelope(t, seconds, attack, decay));
        }
    }

    /// <summary>Noise shaped by a low-pass (cut-off <paramref name="lowPassHz"/>) and high-pass, with the same envelope as <see cref="Tone"/>.</summary>
    public void NoiseBurst(float start, float seconds, float gain, float attack, float decay, float lowPassHz, float highPassHz = 20f)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(seconds * SampleRate);
        var low = new OnePole(lowPassHz);
        var high = new OnePole(highPassHz);
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / SampleRate;
            float lp = low.Next(Noise());
            float band = lp - high.Next(lp);
            Add(first + i, band * gain * Envelope(t, seconds, attack, decay));
        }
    }

    /// <summary>A copy of the buffer so far, delayed and quieter (an echo off buildings).</summary>
    public void Echo(float delaySeconds, float gain, float lowPassHz)
    {
        int delay = (int)(delaySeconds * SampleRate);
        var low = new OnePole(lowPassHz);
        var source = (float[])data.Clone();
        for (int i = 0; i + delay < data.Length; i++) data[i + delay] += low.Next(source[i]) * gain;
    }

    /// <summary>tanh saturation: loud peaks round off instead of clipping.</summary>
    public void SoftClip(float drive)
    {
        for (int i = 0; i < data.Length; i++) data[i] = MathF.Tanh(data[i] * drive);
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/> (silence stays silence).</summary>
    public float[] Normalised(float peak)
    {
        float max = 0;
        foreach (float s in data) max = MathF.Max(max, MathF.Abs(s));
        var result = new float[data.Length];
        float k = max > 1e-9f ? peak / max : 0;
        for (int i = 0; i < data.Length; i++) result[i] = data[i] * k;
        return result;
    }

    /// <summary>Linear rise over <paramref name="attack"/>, exponential fall, and a 5 ms fade at the very end so nothing clicks.</summary>
    private static float Envelope(float t, float length, float attack, float decay)
    {
        float rise = attack > 0 ? MathF.Min(1, t / attack) : 1;
        float fall = decay > 0 ? MathF.Exp(-MathF.Max(0, t - attack) / decay) : 1;
        float tail = MathF.Min(1, (length - t) / 0.005f);
        return rise * fall * MathF.Max(0, tail);
    }

    /// <summary>A one-pole low-pass filter.</summary>
    private struct OnePole(float cutoffHz)
    {
        private readonly float k = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / SampleRate);
        private float state;

        public float Next(float x) => state += k * (x - state);
    }
}
