using Platform.Audio;
using Platform.Core;
using Platform.UI;

namespace Game.Menus;

/// <summary>
/// The menus' sound sources, each on an object of its own so the sound and music switches can turn
/// them off: the button click, the name prompt's typing and the calm music loop.
/// </summary>
public sealed record MenuSounds(AudioSource Click, AudioSource Typing, AudioSource Music)
{
    public static MenuSounds Build(Transform parent)
    {
        var click = Source("ButtonSound", parent, AudioSynth.UiClick);
        var typing = Source("TypingSound", parent, null);
        typing.volume = 0.5f;
        var music = Source("BackgroundMusic", parent, AudioSynth.MusicLoop);
        music.loop = true;
        music.playOnAwake = true;
        music.volume = 0.25f;
        return new MenuSounds(click, typing, music);
    }

    /// <summary>Binds a button to a handler that plays the click itself (the menus' controllers do).</summary>
    public static void Bind(Button button, Action handler) => button.onClick.AddListener(handler);

    /// <summary>Binds a button to a handler that has no click of its own: the click plays first.</summary>
    public void Wire(Button button, Action handler) => button.onClick.AddListener(() =>
    {
        MenuAudio.Click(Click);
        handler();
    });

    private static AudioSource Source(string name, Transform parent, AudioClip? clip) =>
        new GameObject(name, parent).AddComponent<AudioSource>(a => a.clip = clip);
}
