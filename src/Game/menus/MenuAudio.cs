using Platform.Audio;

namespace Game.Menus;

/// <summary>The click every menu button plays first; silent while the sound switch has its object off.</summary>
public static class MenuAudio
{
    public static void Click(AudioSource? source)
    {
        if (source != null && source.IsActiveAndEnabled) source.Play();
    }
}
