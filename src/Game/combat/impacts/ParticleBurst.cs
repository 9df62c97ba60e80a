using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Timing;

namespace Game.Combat.Impacts;

/// <summary>
/// A burst of small particles thrown out along this object's forward axis: they spread in a
/// cone, slow in the air, fall (or rise, for a negative gravity), swell and shrink away over
/// their life. Everything is in the world, so a burst left behind by something moving stays
/// where it was made. <see cref="drift"/> moves every particle along with the air (wind); other
/// code may set it at any time. Starts again each time it is enabled, so pooled copies reuse
/// their particles. Particles of one burst share a mesh and two materials, so the renderer
/// draws them together.
/// </summary>
public sealed class ParticleBurst : Component, IUpdatable
{
    private static readonly Lazy<Mesh> grain = new(() => MeshGenerator.Sphere(0.5f, 4, 6));

    public int count = 12;

    /// <summary>Launch speed, metres a second (each particle gets 40–100 % of it).</summary>
    public float speed = 2f;

    /// <summary>How wide the cone opens: 0 straight out, 1 about a hemisphere.</summary>
    public float spread = 0.6f;

    /// <summary>Downward acceleration, metres a second squared; negative rises (smoke).</summary>
    public float gravity = 9.8f;

    /// <summary>How quickly the air slows a particle (a share of its speed a second).</summary>
    public float drag = 1.5f;

    public float lifeSeconds = 0.8f;

    /// <summary>A particle's diameter at its fullest, metres, and how much it grows over its life (dust and smoke spread out).</summary>
    public float size = 0.06f;
    public float growth = 1f;

    public Color light = Color.White;
    public Color dark = Color.Gray;

    /// <summary>The air's motion, metres a second, added to every particle's own.</summary>
    public Vector3 drift;

    [NotCopied] private Transform[]? particles;
    [NotCopied] private Vector3[] positions = [];
    [NotCopied] private Vector3[] velocities = [];
    [NotCopied] private float[] scales = [];
    [NotCopied] private float age;

    // A burst's own random numbers: drawing on the game's seeded ones would change what the game
    // does next (which lane, which moment) merely because a puff was shown.
    [NotCopied] private System.Random? random;

    /// <summary>Seconds since the burst started.</summary>
    public float Age => age;

    protected override void OnEnable() => Restart();

    /// <summary>Throws the particles out again from where the burst stands.</summary>
    public void Restart()
    {
        EnsureParticles();
        random ??= new System.Random(count * 7919 + (int)(speed * 1000));
        age = 0;
        var origin = Transform.Position;
        var forward = Transform.Forward;
        for (int i = 0; i < count; i++)
        {
            var dir = Vector3.Normalize(forward + RandomInBall() * spread * 1.6f);
            velocities[i] = dir * speed * Range(0.4f, 1f);
            positions[i] = origin;
            scales[i] = size * Range(0.6f, 1.3f);
        }
        Apply();
    }

    public void Update()
    {
        if (particles is null) return;
        float dt = Time.DeltaTime;
        age += dt;
        float slow = MathF.Max(0, 1 - drag * dt);
        for (int i = 0; i < count; i++)
        {
            velocities[i] = velocities[i] * slow - Vector3.UnitY * gravity * dt;
            positions[i] += (velocities[i] + drift) * dt;
        }
        Apply();
    }

    private void Apply()
    {
        float t = age / MathF.Max(lifeSeconds, 1e-3f);
        float swell = ImpactPuff.Swell(t) * (1 + (growth - 1) * Math.Clamp(t, 0, 1));
        for (int i = 0; i < count; i++)
        {
            particles![i].Position = positions[i];
            particles[i].LocalScale = Vector3.One * (scales[i] * swell / MathF.Max(Transform.LossyScale.X, 1e-4f));
        }
    }

    private void EnsureParticles()
    {
        if (particles is { } p && p.Length == count) return;
        if (particles is not null) foreach (var old in particles) Destroy(old.GameObject);
        var materials = new[] { new Material(light, Name + " light") { FogAmount = 0.7f }, new Material(dark, Name + " dark") { FogAmount = 0.7f } };
        particles = new Transform[count];
        positions = new Vector3[count];
        velocities = new Vector3[count];
        scales = new float[count];
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("Particle", Transform) { Layer = GameObject.Layer };
            var material = materials[i % 2];
            go.AddComponent<MeshRenderer>(r => { r.mesh = grain.Value; r.sharedMaterial = material; });
            particles[i] = go.Transform;
        }
    }

    private Vector3 RandomInBall()
    {
        var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
        return v.LengthSquared() > 1 ? Vector3.Normalize(v) : v;
    }

    private float Range(float min, float max) => min + (float)random!.NextDouble() * (max - min);
}
