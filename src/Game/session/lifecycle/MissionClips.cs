using Platform.Audio;

namespace Game.Session.Lifecycle;

/// <summary>The mission's one-shot sounds, played on the audio source of the controller's own object.</summary>
public sealed class MissionClips
{
    /// <summary>Set on the first frame from the controller's object.</summary>
    public AudioSource? source;
    /// <summary>Played at completion, at time-out, when 10 seconds remain, and when the crowd takes fright.</summary>
    public AudioClip? winEffect, loseEffect, alarm, crowdPanic;

    public void PlayOnce(AudioClip? clip)
    {
        if (source != null && clip != null) source.PlayOneShot(clip);
    }
}
