using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Timing;

namespace Game.Scenes.Rig;

/// <summary>
/// A muzzle flash that burns for a moment of game time: it swells, then shrinks away with its
/// light in <see cref="lifeSeconds"/> and stays hidden until the rifle's timer destroys it (or a
/// shooter shows it again). In slow motion it lingers.
/// </summary>
public sealed class FlashFade : Component, IUpdatable
{
    /// <summary>Seconds the flash shows.</summary>
    public float lifeSeconds = 0.06f;

    /// <summary>The flash's light at full burn (intensity).</summary>
    public float peakIntensity = 3f;

    public Light? flashLight;
    public Transform? shape;

    private float age;

    protected override void Awake() => flashLight ??= GetComponentInChildren<Light>();

    /// <summary>Each time it is switched on the flash burns from the start: a shooter shows one copy again and again.</summary>
    protected override void OnEnable()
    {
        age = 0;
        Burn(0);
    }

    public void Update()
    {
        age += Time.DeltaTime;
        Burn(age / lifeSeconds);
    }

    /// <summary>How strongly the flash shows at a share of its life (0 at the start, 1 at the end): a quick swell and a longer fade.</summary>
    public static float Strength(float lifeShare) =>
        lifeShare <= 0 ? 0.6f : lifeShare >= 1 ? 0f : lifeShare < 0.2f ? 0.6f + 2f * lifeShare : 1f - (lifeShare - 0.2f) / 0.8f;

    private void Burn(float lifeShare)
    {
        float k = Strength(lifeShare);
        if (shape != null)
        {
            shape.LocalScale = new Vector3(k, k, 0.4f + 0.6f * k);
            shape.GameObject.SetActive(k > 0);
        }
        if (flashLight != null) flashLight.intensity = peakIntensity * k;
    }
}
