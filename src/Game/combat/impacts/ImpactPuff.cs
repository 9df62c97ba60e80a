using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Combat.Impacts;

/// <summary>
/// A puff where a bullet struck, made of the <see cref="ParticleBurst"/>s under it (dust that
/// spreads and settles, blood that sprays and falls). It lasts <see cref="lifeSeconds"/> of game
/// time, so it lingers in the bullet camera's slow motion, and it is sized for the distance it
/// is seen from: never smaller on screen than <see cref="MinPixels"/> across, so a dust puff
/// still shows at 100 m through a low zoom. It starts again each time the pool hands it out.
/// </summary>
public sealed class ImpactPuff : Component
{
    /// <summary>The least a puff covers on screen, pixels across.</summary>
    public const float MinPixels = 14f;

    /// <summary>Never grown past this many times its own size (a far puff at 1× would cover a house).</summary>
    public const float MaxGrowth = 8f;

    public float lifeSeconds = 0.9f;

    /// <summary>The puff's own width, metres.</summary>
    public float size = 0.5f;

    [NotCopied] private List<ParticleBurst>? bursts;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One * ScaleSeenFrom(Camera.main, Transform.Position, size, Platform.Services.Screen.Height);
        if (bursts is null) GetComponentsInChildren(bursts = new List<ParticleBurst>()); // once: a pooled puff is enabled again and again
        foreach (var burst in bursts) burst.Restart();
    }

    /// <summary>How much to grow a puff <paramref name="width"/> across so that <paramref name="camera"/> sees it at least <see cref="MinPixels"/> wide.</summary>
    public static float ScaleSeenFrom(Camera? camera, Vector3 at, float width, int screenHeight)
    {
        if (camera is null || screenHeight <= 0) return 1;
        float distance = Vector3.Distance(camera.Transform.Position, at);
        float pixelsPerMetre = screenHeight / 2f / MathF.Max(distance * MathF.Tan(camera.fieldOfView * MathF.PI / 360f), 1e-3f);
        return Math.Clamp(MinPixels / (width * pixelsPerMetre), 1f, MaxGrowth);
    }

    /// <summary>A particle's size over the puff's life (0..1): up fast to a peak at a fifth, then down to nothing.</summary>
    public static float Swell(float t)
    {
        if (t <= 0) return 0.2f;
        if (t >= 1) return 0;
        return t < 0.2f ? 0.2f + 0.8f * (t / 0.2f) : 1f - (t - 0.2f) / 0.8f;
    }
}
