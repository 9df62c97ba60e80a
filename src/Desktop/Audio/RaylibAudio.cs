using Platform.Audio;
using Platform.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Audio;

/// <summary>
/// Plays what the audio model says is sounding. Each frame it starts a raylib sound for every new
/// voice (one-shots on pooled aliases, loops as gapless streams), keeps pitch and volume in step,
/// and stops what the model no longer plays. The final mix passes a <see cref="MixLimiter"/>. Without
/// an audio device it stays silent and says so once.
/// </summary>
internal sealed class RaylibAudio : IDisposable
{
    private readonly bool ready;
    private readonly SoundBank sounds = new();
    private readonly Dictionary<long, Sound> oneShots = new();
    private readonly Dictionary<long, LoopStream> loops = new();
    private readonly HashSet<long> heard = new();
    private readonly HashSet<nint> held = new();
    private readonly List<long> gone = new(); // reused each frame, so syncing allocates nothing
    private readonly List<Platform.Audio.AudioVoice> playing = new();
    private readonly List<Platform.Audio.AudioSource> sources = new();

    public RaylibAudio(Log log)
    {
        AlsaQuiet.Apply();
        SetTraceLogLevel(TraceLogLevel.None); // raylib's own lines about a missing device would repeat ours
        InitAudioDevice();
        SetTraceLogLevel(TraceLogLevel.Warning);
        ready = IsAudioDeviceReady();
        if (!ready) log.Warning("No audio device: the game runs silent.");
        else AttachLimiter();
    }

    // The final mix, stereo, as the device's thread hands it over; kept in a field so it outlives the call.
    private readonly MixLimiter limiter = new(DeviceSampleRate);
    private AudioCallback<float>? limit;

    /// <summary>The device's usual rate; the limiter's release is the only thing that depends on it.</summary>
    private const int DeviceSampleRate = 48000;

    /// <summary>Every voice plays at its own volume; the sum gets head-room and a limiter so a busy moment never clips.</summary>
    private void AttachLimiter()
    {
        limit = buffer => limiter.Process(buffer, channels: 2);
        AttachAudioMixedProcessor(limit);
    }

    public bool IsReady => ready;

    public void Sync()
    {
        if (!ready) return;
        heard.Clear();
        AudioMixer.PlayingVoices(playing, sources);
        foreach (var voice in playing)
        {
            heard.Add(voice.Id);
            if (voice.Loop) SyncLoop(voice);
            else SyncOneShot(voice);
        }
        StopUnheard();
    }

    private void SyncLoop(AudioVoice voice)
    {
        if (!loops.TryGetValue(voice.Id, out var stream))
        {
            stream = new LoopStream(voice.Clip);
            loops[voice.Id] = stream;
        }
        stream.Update(Math.Max(voice.Pitch, 0.01f), voice.Volume);
    }

    private void SyncOneShot(AudioVoice voice)
    {
        if (!oneShots.TryGetValue(voice.Id, out var sound))
        {
            sound = sounds.Rent(voice.Clip, held);
            oneShots[voice.Id] = sound;
            held.Add(SoundBank.KeyOf(sound));
            SetSoundPitch(sound, Math.Max(voice.Pitch, 0.01f));
            SetSoundVolume(sound, voice.Volume);
            PlaySound(sound);
            return;
        }
        SetSoundPitch(sound, Math.Max(voice.Pitch, 0.01f));
        SetSoundVolume(sound, voice.Volume);
    }

    private void StopUnheard()
    {
        CollectUnheard(oneShots);
        foreach (var id in gone)
        {
            StopSound(oneShots[id]);
            held.Remove(SoundBank.KeyOf(oneShots[id]));
            oneShots.Remove(id);
        }
        CollectUnheard(loops);
        foreach (var id in gone)
        {
            loops[id].Dispose();
            loops.Remove(id);
        }
    }

    private void CollectUnheard<T>(Dictionary<long, T> playing)
    {
        gone.Clear();
        foreach (var id in playing.Keys)
            if (!heard.Contains(id)) gone.Add(id);
    }

    public void Dispose()
    {
        foreach (var l in loops.Values) l.Dispose();
        loops.Clear();
        sounds.Dispose();
        if (limit != null) DetachAudioMixedProcessor(limit);
        if (ready) CloseAudioDevice();
    }
}
