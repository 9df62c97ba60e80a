using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Audio;

/// <summary>
/// One loaded sound per clip and a pool of aliases of it, so the same shot can ring several times
/// at once (an alias shares the samples and has its own playback position, pitch and volume).
/// </summary>
internal sealed class SoundBank : IDisposable
{
    private sealed class Entry
    {
        public Sound Base;
        public readonly List<Sound> Aliases = new();
    }

    private readonly Dictionary<Platform.Audio.AudioClip, Entry> entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>Tells sounds apart (an alias shares samples but has a playback buffer of its own).</summary>
    public static unsafe nint KeyOf(Sound s) => (nint)s.Stream.Buffer;

    /// <summary>A sound of <paramref name="clip"/> that is neither playing nor held by a voice in <paramref name="held"/>.</summary>
    public Sound Rent(Platform.Audio.AudioClip clip, IReadOnlySet<nint> held)
    {
        if (!entries.TryGetValue(clip, out var e))
        {
            e = new Entry { Base = Load(clip) };
            entries[clip] = e;
        }
        if (IsFree(e.Base, held)) return e.Base;
        foreach (var alias in e.Aliases)
            if (IsFree(alias, held)) return alias;
        var fresh = LoadSoundAlias(e.Base);
        e.Aliases.Add(fresh);
        return fresh;
    }

    private static bool IsFree(Sound s, IReadOnlySet<nint> held) => !IsSoundPlaying(s) && !held.Contains(KeyOf(s));

    private static unsafe Sound Load(Platform.Audio.AudioClip clip)
    {
        var pcm = clip.ToPcm16();
        var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.Frequency, SampleSize = 16, Channels = 1 };
        wave.Data = MemAlloc((uint)(pcm.Length * 2));  // raylib-owned, so UnloadWave frees it
        fixed (short* src = pcm) Buffer.MemoryCopy(src, wave.Data, pcm.Length * 2, pcm.Length * 2);
        var sound = LoadSoundFromWave(wave);           // the sound keeps its own converted copy
        UnloadWave(wave);
        return sound;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            foreach (var a in e.Aliases) UnloadSoundAlias(a);
            UnloadSound(e.Base);
        }
        entries.Clear();
    }
}
