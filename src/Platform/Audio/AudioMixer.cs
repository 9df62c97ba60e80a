using Platform.Core;

namespace Platform.Audio;

/// <summary>What is sounding now: every voice of every enabled source on an active object. The backend plays from this; tests read it.</summary>
public static class AudioMixer
{
    public static List<AudioVoice> PlayingVoices()
    {
        var voices = new List<AudioVoice>();
        foreach (var source in Component.FindObjectsOfType<AudioSource>())
        {
            if (!source.Enabled) continue;
            foreach (var v in source.Voices)
                if (!v.Paused) voices.Add(v);
        }
        return voices;
    }

    /// <summary>True when some voice is playing <paramref name="clip"/>.</summary>
    public static bool IsPlaying(AudioClip clip) => PlayingVoices().Exists(v => ReferenceEquals(v.Clip, clip));
}
