using Platform.Core;

namespace Platform.Audio;

/// <summary>What is sounding now: every voice of every enabled source on an active object. The backend plays from this; tests read it.</summary>
public static class AudioMixer
{
    public static List<AudioVoice> PlayingVoices()
    {
        var voices = new List<AudioVoice>();
        PlayingVoices(voices, new List<AudioSource>());
        return voices;
    }

    /// <summary>The same into lists the caller keeps (both cleared first), for the backend's every frame.</summary>
    public static void PlayingVoices(List<AudioVoice> into, List<AudioSource> sources)
    {
        into.Clear();
        Component.FindObjectsOfType(sources);
        foreach (var source in sources)
        {
            if (!source.Enabled) continue;
            var voices = source.Voices;
            for (int i = 0; i < voices.Count; i++)
                if (!voices[i].Paused) into.Add(voices[i]);
        }
    }

    /// <summary>True when some voice is playing <paramref name="clip"/>.</summary>
    public static bool IsPlaying(AudioClip clip) => PlayingVoices().Exists(v => ReferenceEquals(v.Clip, clip));
}
