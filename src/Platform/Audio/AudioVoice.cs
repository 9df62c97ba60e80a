namespace Platform.Audio;

/// <summary>
/// One sound being played by a source: its clip, where it is in it (seconds of the clip) and how
/// loud it is on its own. What the backend hears is <see cref="Volume"/> and <see cref="Pitch"/>,
/// which follow the source and the listener as they change.
/// </summary>
public sealed class AudioVoice
{
    private static long nextId;

    internal AudioVoice(AudioSource source, AudioClip clip, float volumeScale, bool isOneShot, int startFrame)
    {
        Source = source;
        Clip = clip;
        Restart(clip, volumeScale, isOneShot, startFrame);
    }

    /// <summary>A finished voice of the same source used again for a new sound: a new id, from the start.</summary>
    internal void Restart(AudioClip clip, float volumeScale, bool isOneShot, int startFrame)
    {
        Id = Interlocked.Increment(ref nextId);
        Clip = clip;
        VolumeScale = volumeScale;
        IsOneShot = isOneShot;
        StartFrame = startFrame;
        Position = 0;
        Paused = false;
    }

    /// <summary>Unique per sound played, so a backend can tell a restarted sound from one still playing.</summary>
    public long Id { get; private set; }
    public AudioSource Source { get; }
    public AudioClip Clip { get; private set; }
    public float VolumeScale { get; private set; }
    public bool IsOneShot { get; private set; }
    internal int StartFrame { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; internal set; }
    public bool Paused { get; internal set; }

    /// <summary>The main clip of a looping source repeats; one-shots never do.</summary>
    public bool Loop => !IsOneShot && Source.loop;

    public float Pitch => Source.pitch;

    /// <summary>Loudness as heard: this voice × its source × the listener, 0 when muted.</summary>
    public float Volume => Source.mute ? 0f : VolumeScale * Source.volume * AudioListener.Volume;
}
