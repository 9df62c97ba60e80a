using System.Numerics;
using Platform.Core;

namespace Platform.Audio;

/// <summary>
/// Plays clips: one main clip (<see cref="Play"/>, optionally looping) and any number of one-shots
/// on top (<see cref="PlayOneShot"/>). Sound runs in real time, so it goes on while the game is
/// paused; <see cref="pitch"/> speeds it up or slows it down. A source is silent while it is
/// disabled or its object inactive: becoming so stops everything it plays, and it will not start.
/// </summary>
public sealed class AudioSource : Component, IUpdatable
{
    private readonly List<AudioVoice> voices = new();
    /// <summary>Finished one-shots, used again for the next ones so a source that keeps firing allocates nothing.</summary>
    [NotCopied] private readonly Stack<AudioVoice> spare = new();
    private AudioVoice? main;
    private float pitchValue = 1f;
    private float volumeValue = 1f;

    public AudioClip? clip;
    public bool loop;
    public bool mute;

    /// <summary>Starts the main clip each time the source becomes active (background music).</summary>
    public bool playOnAwake;

    /// <summary>Playback speed: 2 is an octave up and half as long; 0 holds the sound still.</summary>
    public float pitch { get => pitchValue; set => pitchValue = float.IsFinite(value) ? Math.Max(0f, value) : pitchValue; }

    /// <summary>0..1.</summary>
    public float volume { get => volumeValue; set => volumeValue = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : volumeValue; }

    /// <summary>Anything (main clip or one-shot) is sounding.</summary>
    public bool isPlaying => voices.Exists(v => !v.Paused);

    /// <summary>Seconds into the main clip; setting it seeks.</summary>
    public float time
    {
        get => main?.Position ?? 0f;
        set { if (main is not null) main.Position = Math.Clamp(value, 0f, main.Clip.Length); }
    }

    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>Marks a source made by <see cref="PlayClipAtPoint"/>: its object goes once it falls silent.</summary>
    [NotCopied] private bool destroyWhenSilent;

    /// <summary>(Re)starts the main clip from its beginning.</summary>
    public void Play()
    {
        if (clip is null || !CanSound(nameof(Play))) return;
        if (main is not null) voices.Remove(main);
        main = new AudioVoice(this, clip, 1f, isOneShot: false, Platform.Timing.Time.FrameCount);
        voices.Add(main);
    }

    /// <summary>Plays a clip once over whatever is playing, at this source's pitch and volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !CanSound(nameof(PlayOneShot))) return;
        float scale = Math.Clamp(volumeScale, 0f, 1f);
        int frame = Platform.Timing.Time.FrameCount;
        if (spare.TryPop(out var voice)) voice.Restart(oneShot, scale, isOneShot: true, frame);
        else voice = new AudioVoice(this, oneShot, scale, isOneShot: true, frame);
        voices.Add(voice);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        voices.Clear();
        main = null;
    }

    public void Pause() { if (main is not null) main.Paused = true; }
    public void UnPause() { if (main is not null) main.Paused = false; }

    /// <summary>Plays a clip once from a temporary object at <paramref name="position"/>, which goes away when the sound ends.</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null) return;
        var go = new GameObject("One shot audio");
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.volume = volume;
        source.destroyWhenSilent = true;
        source.PlayOneShot(clip);
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>Advances every voice by this frame's real time × pitch; finished one-shots drop out, loops wrap.</summary>
    public void Update()
    {
        float step = Platform.Timing.Time.UnscaledDeltaTime * pitchValue;
        int frame = Platform.Timing.Time.FrameCount;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Paused || v.StartFrame == frame) continue; // a sound started this frame has not been heard yet
            v.Position += step;
            float length = v.Clip.Length;
            if (v.Position < length) continue;
            if (v.Loop && length > 0) v.Position %= length;
            else Finish(i);
        }
        if (destroyWhenSilent && voices.Count == 0) Destroy(GameObject);
    }

    private void Finish(int index)
    {
        var voice = voices[index];
        if (ReferenceEquals(voice, main)) main = null;
        else spare.Push(voice);
        voices.RemoveAt(index);
    }

    private bool CanSound(string what)
    {
        if (IsActiveAndEnabled) return true;
        GameObject.Engine.Log.Warning($"{what} on the audio source of '{GameObject.Name}' ignored: it is disabled or its object is inactive.");
        return false;
    }
}
