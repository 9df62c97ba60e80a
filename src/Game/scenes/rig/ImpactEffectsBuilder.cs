using System.Numerics;
using Game.Combat.Impacts;
using Game.Combat.Pool;
using Platform.Audio;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.UI;

namespace Game.Scenes.Rig;

/// <summary>
/// The scene's object pool of impact puffs (dust with a hard crack for scenery, blood with a dull
/// slap for people, on the ignore-ray layer so no shot strikes them) and spent cases, and the play
/// screen's hit marker: four short red strokes set diagonally round the centre.
/// </summary>
public static class ImpactEffectsBuilder
{
    /// <summary>Copies of each puff made ready: more than a rifle can fire in a puff's life.</summary>
    public const int PuffsEach = 6;

    /// <summary>Spent cases made ready: each lies for a few seconds, so a fast rifle can have several on the ground.</summary>
    public const int CasesReady = 8;

    private static readonly Color Dust = Color.FromBytes(196, 184, 160);
    private static readonly Color DustDark = Color.FromBytes(150, 140, 122);
    private static readonly Color Blood = Color.FromBytes(150, 18, 20);
    private static readonly Color BloodDark = Color.FromBytes(96, 10, 12);
    private static readonly Color MarkerRed = Color.FromBytes(240, 48, 40);

    public static ObjectPool BuildPool() =>
        new GameObject("ImpactPool").AddComponent<ObjectPool>(p =>
        {
            p.objectTemplates = [Puff(BulletImpacts.DustPuff, Dust, DustDark, 0.35f, AudioSynth.ImpactHard), Puff(BulletImpacts.BloodPuff, Blood, BloodDark, 0.22f, AudioSynth.ImpactBody),
                ShotEffects.MakeCase()];
            p.amountToBuffer = [PuffsEach, PuffsEach, CasesReady];
        });

    /// <summary>
    /// Particles thrown out of the struck surface along the template's forward axis (the surface's
    /// normal): dust spreads wide, slows and settles as it swells; blood sprays in a tighter cone
    /// and falls. A second, finer spray of each hangs in the air a little longer.
    /// </summary>
    private static GameObject Puff(string name, Color light, Color dark, float radius, AudioClip sound)
    {
        var puff = GameObject.CreateTemplate(name);
        puff.Layer = LayerMask.IgnoreRaycast;
        bool blood = name == BulletImpacts.BloodPuff;
        Burst(puff, "Spray", light, dark, count: blood ? 14 : 12, speed: blood ? 3.2f : 2.4f, spread: blood ? 0.45f : 0.8f,
            gravity: blood ? 9.8f : 1.2f, drag: blood ? 1.2f : 3.5f, life: blood ? 0.8f : 0.9f, size: radius * (blood ? 0.22f : 0.45f), growth: blood ? 1f : 2.2f);
        Burst(puff, "Mist", light, dark, count: 8, speed: blood ? 1.4f : 1.0f, spread: 1f,
            gravity: blood ? 3f : 0.3f, drag: 2.5f, life: blood ? 0.9f : 0.95f, size: radius * (blood ? 0.35f : 0.7f), growth: 1.8f);
        puff.AddComponent<ImpactPuff>(p => { p.size = radius * 2; p.lifeSeconds = blood ? 0.9f : 0.95f; });
        puff.AddComponent<AudioSource>(a =>
        {
            a.clip = sound;
            a.playOnAwake = true;
            a.volume = 0.8f;
        });
        return puff;
    }

    private static void Burst(GameObject puff, string name, Color light, Color dark, int count, float speed, float spread,
        float gravity, float drag, float life, float size, float growth)
    {
        var node = new GameObject(name, puff.Transform);
        node.Layer = LayerMask.IgnoreRaycast;
        node.AddComponent<ParticleBurst>(b =>
        {
            b.count = count;
            b.speed = speed;
            b.spread = spread;
            b.gravity = gravity;
            b.drag = drag;
            b.lifeSeconds = life;
            b.size = size;
            b.growth = growth;
            b.light = light;
            b.dark = dark;
        });
    }

    /// <summary>The hit marker on the scope's canvas, over the centre; hidden until a person is struck.</summary>
    public static HitMarker BuildHitMarker(GameObject canvas, Transform content)
    {
        var mark = new GameObject("HitMarker", content);
        mark.AddComponent<UIRect>(r => r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 90)));
        // The interface draws no turned rectangles, so each diagonal stroke is a run of small squares.
        foreach (var (x, y) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            for (float along = 14; along <= 28; along += 2.5f)
            {
                var step = new GameObject("Stroke", mark.Transform);
                step.AddComponent<UIRect>(r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(x, y) * (along * 0.7071f), new Vector2(4, 4)));
                step.AddComponent<Image>(i =>
                {
                    i.color = MarkerRed;
                    i.raycastTarget = false;
                });
            }
        mark.SetActive(false);
        return canvas.AddComponent<HitMarker>(h => h.mark = mark);
    }
}
