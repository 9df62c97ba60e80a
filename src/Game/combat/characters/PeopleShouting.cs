using Platform.Audio;
using Platform.Core;

namespace Game.Combat.Characters;

/// <summary>The crowd's audio source, published through <see cref="instance"/> for whoever wants the crowd heard.</summary>
public sealed class PeopleShouting : Component
{
    public static PeopleShouting? instance;

    public AudioSource? audioSource;

    protected override void Awake() => instance = this;
}
