namespace Platform.Audio;

/// <summary>
/// The game's sounds, made by synthesis so the repository carries no recordings: short and punchy
/// effects and one calm loop for the menus. Each recipe is seeded and made once, then shared.
/// </summary>
public static class AudioSynth
{
    private static readonly Lazy<AudioClip> gunshot = new(MakeGunshot);
    private static readonly Lazy<AudioClip> boltOpen = new(() => MakeClick("bolt-open", 1, 2300f, 0.05f, 0.55f));
    private static readonly Lazy<AudioClip> boltClose = new(() => MakeClick("bolt-close", 2, 1700f, 0.09f, 0.75f));
    private static readonly Lazy<AudioClip> reloadStart = new(MakeReloadStart);
    private static readonly Lazy<AudioClip> reloadEnd = new(MakeReloadEnd);
    private static readonly Lazy<AudioClip> uiClick = new(MakeUiClick);
    private static readonly Lazy<AudioClip> typingTick = new(MakeTypingTick);
    private static readonly Lazy<AudioClip> alarm = new(MakeAlarm);
    private static readonly Lazy<AudioClip> winSting = new(() => MakeSting("win", [523.25f, 659.25f, 783.99f, 1046.5f], 0.13f, 1.01f));
    private static readonly Lazy<AudioClip> loseSting = new(() => MakeSting("lose", [392.00f, 311.13f, 261.63f, 196.00f], 0.22f, 0.985f));
    private static readonly Lazy<AudioClip> crowdPanic = new(MakeCrowdPanic);
    private static readonly Lazy<AudioClip> musicLoop = new(MakeMusicLoop);
    private static readonly Lazy<AudioClip> impactHard = new(MakeImpactHard);
    private static readonly Lazy<AudioClip> impactBody = new(MakeImpactBody);

    /// <summary>A rifle shot: a sharp crack, a low thump and a long tail with echoes.</summary>
    public static AudioClip Gunshot => gunshot.Value;
    /// <summary>The bolt drawn back: a light metallic double click.</summary>
    public static AudioClip BoltOpen => boltOpen.Value;
    /// <summary>The bolt pushed home: a heavier click.</summary>
    public static AudioClip BoltClose => boltClose.Value;
    /// <summary>The magazine coming out: a slide and a release click.</summary>
    public static AudioClip ReloadStart => reloadStart.Value;
    /// <summary>The magazine seated: a solid clack.</summary>
    public static AudioClip ReloadEnd => reloadEnd.Value;
    public static AudioClip UiClick => uiClick.Value;
    /// <summary>One typed letter of a briefing.</summary>
    public static AudioClip TypingTick => typingTick.Value;
    /// <summary>Three low pulses: time is running out.</summary>
    public static AudioClip Alarm => alarm.Value;
    public static AudioClip WinSting => winSting.Value;
    public static AudioClip LoseSting => loseSting.Value;
    /// <summary>A crowd breaking into screams and running feet.</summary>
    public static AudioClip CrowdPanic => crowdPanic.Value;
    /// <summary>A calm 16-second pad and arpeggio that loops without a seam.</summary>
    public static AudioClip MusicLoop => musicLoop.Value;
    /// <summary>A bullet striking stone or metal: a sharp chip and a short ricochet whine.</summary>
    public static AudioClip ImpactHard => impactHard.Value;
    /// <summary>A bullet striking a person: a dull, low slap.</summary>
    public static AudioClip ImpactBody => impactBody.Value;

    private static AudioClip Clip(string name, SynthBuffer b, float peak = 0.9f) => new(name, b.Normalised(peak), SynthBuffer.SampleRate);

    private static AudioClip MakeGunshot()
    {
        var b = new SynthBuffer(1.6f, seed: 11);
        b.NoiseBurst(0, 0.012f, 1.6f, 0.0005f, 0.003f, 12000f, 1500f);   // supersonic crack
        b.NoiseBurst(0, 0.35f, 1.0f, 0.001f, 0.045f, 3500f, 80f);          // muzzle blast
        b.Tone(0, 0.3f, 140f, 42f, 0.9f, 0.001f, 0.07f);                   // chest thump
        b.NoiseBurst(0.02f, 1.5f, 0.32f, 0.03f, 0.35f, 900f, 60f);         // rolling tail
        b.Echo(0.21f, 0.35f, 1400f);
        b.Echo(0.47f, 0.2f, 900f);
        b.SoftClip(1.8f);
        return Clip("gunshot", b, 0.95f);
    }

    private static AudioClip MakeClick(string name, int seed, float ringHz, float secondAt, float weight)
    {
        var b = new SynthBuffer(0.22f, seed);
        foreach (float at in new[] { 0f, secondAt })
        {
            b.NoiseBurst(at, 0.02f, weight, 0.0003f, 0.004f, 9000f, 1800f);
            b.Tone(at, 0.06f, ringHz, ringHz * 0.97f, 0.35f * weight, 0.0005f, 0.012f);
            b.Tone(at, 0.05f, ringHz * 2.7f, ringHz * 2.6f, 0.15f * weight, 0.0005f, 0.008f);
        }
        return Clip(name, b);
    }

    private static AudioClip MakeReloadStart()
    {
        var b = new SynthBuffer(0.5f, seed: 21);
        b.NoiseBurst(0, 0.22f, 0.35f, 0.05f, 0.12f, 5000f, 1200f);         // metal sliding on metal
        b.NoiseBurst(0.24f, 0.03f, 0.9f, 0.0004f, 0.006f, 8000f, 1500f);   // catch released
        b.Tone(0.24f, 0.08f, 1300f, 1250f, 0.3f, 0.0005f, 0.018f);
        return Clip("reload-start", b);
    }

    private static AudioClip MakeReloadEnd()
    {
        var b = new SynthBuffer(0.3f, seed: 22);
        b.NoiseBurst(0, 0.04f, 1f, 0.0004f, 0.01f, 6000f, 300f);
        b.Tone(0, 0.12f, 420f, 300f, 0.6f, 0.0005f, 0.03f);                // body of the clack
        b.Tone(0, 0.06f, 2100f, 2050f, 0.25f, 0.0005f, 0.01f);
        return Clip("reload-end", b);
    }

    private static AudioClip MakeImpactHard()
    {
        var b = new SynthBuffer(0.45f, seed: 41);
        b.NoiseBurst(0, 0.03f, 1.0f, 0.0003f, 0.006f, 10000f, 1800f);
        b.NoiseBurst(0, 0.12f, 0.5f, 0.001f, 0.03f, 2500f, 200f);
        b.Tone(0.01f, 0.35f, 3200f, 1900f, 0.18f, 0.01f, 0.12f);
        return Clip("impact-hard", b, 0.8f);
    }

    private static AudioClip MakeImpactBody()
    {
        var b = new SynthBuffer(0.25f, seed: 42);
        b.NoiseBurst(0, 0.08f, 1.0f, 0.0008f, 0.02f, 1400f, 60f);
        b.Tone(0, 0.14f, 170f, 70f, 0.8f, 0.001f, 0.04f);
        return Clip("impact-body", b, 0.8f);
    }

    private static AudioClip MakeUiClick()
    {
        var b = new SynthBuffer(0.06f, seed: 31);
        b.Tone(0, 0.05f, 1900f, 1500f, 0.8f, 0.0005f, 0.012f);
        b.NoiseBurst(0, 0.006f, 0.4f, 0.0002f, 0.002f, 9000f, 2000f);
        return Clip("ui-click", b, 0.7f);
    }

    private static AudioClip MakeTypingTick()
    {
        var b = new SynthBuffer(0.035f, seed: 32);
        b.NoiseBurst(0, 0.02f, 0.8f, 0.0002f, 0.004f, 6000f, 1200f);
        b.Tone(0, 0.025f, 950f, 800f, 0.4f, 0.0003f, 0.006f);
        return Clip("typing-tick", b, 0.5f);
    }

    private static AudioClip MakeAlarm()
    {
        var b = new SynthBuffer(1.3f, seed: 41);
        for (int i = 0; i < 3; i++)
        {
            b.Tone(i * 0.42f, 0.3f, 330f, 300f, 0.8f, 0.01f, 0.5f, shape: 0.8f);
            b.Tone(i * 0.42f, 0.3f, 165f, 150f, 0.5f, 0.01f, 0.5f);
        }
        return Clip("alarm", b, 0.8f);
    }

    /// <summary>Bell-like notes one after another; <paramref name="bend"/> nudges each note's pitch up or down as it rings.</summary>
    private static AudioClip MakeSting(string name, float[] notesHz, float spacing, float bend)
    {
        var b = new SynthBuffer(spacing * notesHz.Length + 1.2f, seed: 51);
        for (int i = 0; i < notesHz.Length; i++)
        {
            float f = notesHz[i];
            bool last = i == notesHz.Length - 1;
            float ring = last ? 0.55f : 0.25f;
            b.Tone(i * spacing, 1.2f, f, f * bend, 0.6f, 0.004f, ring);
            b.Tone(i * spacing, 1.0f, f * 2, f * 2 * bend, 0.18f, 0.004f, ring * 0.5f);
            b.Tone(i * spacing, 1.2f, f / 2, f / 2 * bend, 0.25f, 0.02f, ring);
        }
        return Clip(name + "-sting", b, 0.85f);
    }

    private static AudioClip MakeCrowdPanic()
    {
        const float seconds = 3f;
        var b = new SynthBuffer(seconds, seed: 61);
        var rng = new System.Random(61);
        b.NoiseBurst(0, seconds, 0.35f, 0.3f, 4f, 1800f, 250f);           // the murmur of many people
        for (int i = 0; i < 14; i++)
        {
            float at = (float)rng.NextDouble() * 2.2f;
            float hz = 520f + (float)rng.NextDouble() * 650f;
            b.Tone(at, 0.6f + (float)rng.NextDouble() * 0.4f, hz, hz * (0.8f + (float)rng.NextDouble() * 0.3f), 0.22f, 0.05f, 0.35f, shape: 0.5f);
        }
        for (int i = 0; i < 24; i++)                                       // running feet
            b.NoiseBurst(0.3f + i * 0.11f + (float)rng.NextDouble() * 0.04f, 0.05f, 0.35f, 0.002f, 0.012f, 700f, 60f);
        b.SoftClip(1.2f);
        return Clip("crowd-panic", b, 0.8f);
    }

    private static AudioClip MakeMusicLoop()
    {
        const float bar = 4f;                      // 60 bpm, four beats a bar, four bars
        var b = new SynthBuffer(bar * 4, seed: 71, loop: true);
        float[][] chords =
        [
            [220.00f, 261.63f, 329.63f],           // A minor
            [174.61f, 220.00f, 261.63f],           // F major
            [130.81f, 196.00f, 261.63f, 329.63f],  // C major
            [196.00f, 246.94f, 293.66f],           // G major
        ];
        for (int c = 0; c < chords.Length; c++)
        {
            float start = c * bar;
            foreach (float f in chords[c])
            {
                b.Tone(start, bar + 1.5f, f, f * 1.002f, 0.16f, 1.2f, 2.5f);   // pad, slightly detuned pair
                b.Tone(start, bar + 1.5f, f * 0.998f, f, 0.12f, 1.4f, 2.5f);
            }
            b.Tone(start, bar, chords[c][0] / 2, chords[c][0] / 2, 0.3f, 0.05f, 1.5f);   // bass
            for (int beat = 0; beat < 8; beat++)                                       // soft arpeggio in eighths
            {
                float f = chords[c][beat % chords[c].Length] * 2;
                b.Tone(start + beat * 0.5f, 0.9f, f, f, 0.07f, 0.005f, 0.28f);
            }
        }
        return Clip("music-loop", b, 0.6f);
    }
}
