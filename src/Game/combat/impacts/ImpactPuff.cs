using System.Numerics;
using Platform.Core;
using Platform.Timing;

namespace Game.Combat.Impacts;

/// <summary>
/// A puff where a bullet struck: it bursts to full size in a moment and sinks away over
/// <see cref="lifeSeconds"/> of game time, so it lingers in the bullet camera's slow motion. It
/// starts again each time the pool hands it out.
/// </summary>
public sealed class ImpactPuff : Component, IUpdatable
{
    public float lifeSeconds = 0.6f;

    /// <summary>Full size, as a scale of the model.</summary>
    public float size = 1f;

    [NotCopied] private float age;

    protected override void OnEnable()
    {
        age = 0;
        Transform.LocalScale = Vector3.One * (0.2f * size);
    }

    public void Update()
    {
        age += Time.DeltaTime;
        Transform.LocalScale = Vector3.One * (size * Swell(age / lifeSeconds));
    }

    /// <summary>Scale over the puff's life (0..1): up fast to a peak at a fifth, then down to nothing.</summary>
    public static float Swell(float t)
    {
        if (t <= 0) return 0.2f;
        if (t >= 1) return 0;
        return t < 0.2f ? 0.2f + 0.8f * (t / 0.2f) : 1f - (t - 0.2f) / 0.8f;
    }
}
