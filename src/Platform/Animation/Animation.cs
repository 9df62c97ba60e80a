using Platform.Core;
using Platform.Timing;

namespace Platform.Animation;

/// <summary>
/// Clip animation: named clips played, cross-faded and queued on this object, sampled onto its
/// nodes after every frame's updates (so what game code asked for this frame shows this frame).
/// Time is game time, so the time scale slows or stops it. Playing a clip that is already playing
/// does not rewind it; stopping does.
/// </summary>
public sealed class Animation : Component, ILateUpdatable
{
    private List<(string Name, AnimationClip Clip)> clips = new();
    private AnimationClip? defaultClip;
    [NotCopied] private Dictionary<string, AnimationState>? states;
    [NotCopied] private readonly List<AnimationState> order = new();
    [NotCopied] private readonly Queue<string> queued = new();
    [NotCopied] private PoseMixer? mixer;

    /// <summary>The default clip, played when the component is enabled if <see cref="PlayAutomatically"/>.</summary>
    public AnimationClip? Clip
    {
        get => defaultClip;
        set
        {
            defaultClip = value;
            if (value is not null && this[value.Name] is null) AddClip(value);
        }
    }

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>The clip states, by name; null for a name that has no clip.</summary>
    public AnimationState? this[string name] => States.TryGetValue(name, out var s) ? s : null;

    public int ClipCount => States.Count;

    /// <summary>Adds a clip under its own name or <paramref name="name"/>; a clip added again under a name replaces it.</summary>
    public void AddClip(AnimationClip clip, string? name = null)
    {
        name ??= clip.Name;
        clips.RemoveAll(c => c.Name == name);
        clips.Add((name, clip));
        if (states is null) return;
        if (states.Remove(name, out var old)) order.Remove(old);
        AddState(name, clip);
    }

    public AnimationClip? GetClip(string name) => this[name]?.Clip;

    public bool IsPlaying(string name) => this[name] is { Enabled: true };

    public bool IsPlaying()
    {
        foreach (var s in order)
            if (s.Enabled) return true;
        return false;
    }

    /// <summary>Plays the default clip.</summary>
    public bool Play() => defaultClip is not null && Play(defaultClip.Name);

    /// <summary>Plays a clip at full weight and stops every other.</summary>
    public bool Play(string name)
    {
        if (this[name] is not { } target) return false;
        foreach (var s in order)
            if (s != target) s.Stop();
        target.Start(1f);
        return true;
    }

    /// <summary>Fades a clip in over <paramref name="fadeSeconds"/> and every other out; those that reach nothing stop.</summary>
    public void CrossFade(string name, float fadeSeconds = 0.3f)
    {
        if (this[name] is not { } target) return;
        if (fadeSeconds <= 0)
        {
            Play(name);
            return;
        }
        if (!target.Enabled) target.Start(0f);
        target.FadeTo(1f, fadeSeconds);
        foreach (var s in order)
            if (s != target && s.Enabled) s.FadeTo(0f, fadeSeconds);
    }

    /// <summary>Plays the clip once everything playing now has finished (at once if nothing is playing).</summary>
    public void PlayQueued(string name)
    {
        if (this[name] is null) return;
        queued.Enqueue(name);
        StartQueuedIfIdle();
    }

    public void Stop()
    {
        foreach (var s in order) s.Stop();
        queued.Clear();
    }

    public void Stop(string name) => this[name]?.Stop();

    public void Rewind(string name)
    {
        if (this[name] is { } s) s.Time = 0;
    }

    /// <summary>Writes the current pose now, without advancing time.</summary>
    public void Sample() => WritePose();

    protected internal override void OnEnable()
    {
        if (PlayAutomatically && defaultClip is not null && !IsPlaying()) Play(defaultClip.Name);
    }

    public void LateUpdate()
    {
        float dt = Time.DeltaTime;
        foreach (var s in order)
        {
            if (!s.Enabled) continue;
            float before = s.Time;
            s.Advance(dt);
            s.Clip.RaiseEvents(GameObject, before, s.Time, s.WrapMode, GameObject.Engine.Log);
        }
        WritePose();
        foreach (var s in order)
        {
            if (!s.Enabled) continue;
            if (s.FadedOut) s.Stop();
            else if (s.Finished)
            {
                s.Enabled = false;
                s.Time = s.Speed >= 0 ? s.Length : 0;
            }
        }
        StartQueuedIfIdle();
    }

    private void WritePose()
    {
        mixer ??= new PoseMixer(Transform);
        foreach (var s in order)
            if (s.Enabled) mixer.Add(s.Clip, s.Clip.WrapTime(s.Time, s.WrapMode), s.Weight);
        mixer.Apply();
    }

    private void StartQueuedIfIdle()
    {
        if (queued.Count == 0 || IsPlaying()) return;
        Play(queued.Dequeue());
    }

    private Dictionary<string, AnimationState> States
    {
        get
        {
            if (states is not null) return states;
            states = new Dictionary<string, AnimationState>();
            foreach (var (name, clip) in clips) AddState(name, clip);
            return states;
        }
    }

    private void AddState(string name, AnimationClip clip)
    {
        var state = new AnimationState(name, clip);
        states![name] = state;
        order.Add(state);
    }
}
