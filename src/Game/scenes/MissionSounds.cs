using Platform.Audio;
using Platform.Core;
using Platform.UI;

namespace Game.Scenes;

/// <summary>
/// The sound sources of the gameplay scene: one-shots on the controller itself, the button click,
/// the briefing's typing and the background music, each on an object of its own so that the sound
/// and music switches can turn them off.
/// </summary>
internal sealed record MissionSounds(AudioSource OneShots, AudioSource Click, AudioSource Typing, AudioSource Music)
{
    public static MissionSounds Build(Transform controller)
    {
        var oneShots = controller.GameObject.AddComponent<AudioSource>();
        var click = Source("ButtonSound", controller, AudioSynth.UiClick);
        var typing = Source("TypingSound", controller, null);
        typing.volume = 0.5f;
        var music = Source("BackgroundMusic", controller, AudioSynth.MusicLoop);
        music.loop = true;
        music.playOnAwake = true;
        music.volume = 0.25f;
        return new MissionSounds(oneShots, click, typing, music);
    }

    /// <summary>Binds a button to its handler, with the click first, as every button of the game does.</summary>
    public void Wire(Button button, Action handler) => button.onClick.AddListener(() =>
    {
        if (Click.IsActiveAndEnabled) Click.Play();
        handler();
    });

    private static AudioSource Source(string name, Transform parent, AudioClip? clip) =>
        new GameObject(name, parent).AddComponent<AudioSource>(a => a.clip = clip);
}
