using Platform.Core;
namespace Platform.Audio;

/// <summary>The ear of the game: a master volume over every source. Put back to full with each host.</summary>
[ProcessStatic]
public static class AudioListener
{
    private static float volume = 1f;

    /// <summary>Master volume, 0..1.</summary>
    public static float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : volume;
    }
}
