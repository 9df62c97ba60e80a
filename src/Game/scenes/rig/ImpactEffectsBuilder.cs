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

    /// <summary>A cluster of balls pushed out from the struck surface along the template's forward axis (the surface's normal).</summary>
    private static GameObject Puff(string name, Color light, Color dark, float radius, AudioClip sound)
    {
        var puff = GameObject.CreateTemplate(name);
        puff.Layer = LayerMask.IgnoreRaycast;
        new ModelParts()
            .Sphere(new Vector3(0, 0, radius * 0.8f), radius, light)
            .Sphere(new Vector3(radius * 0.7f, radius * 0.4f, radius * 1.3f), radius * 0.7f, dark)
            .Sphere(new Vector3(-radius * 0.6f, radius * 0.5f, radius * 1.1f), radius * 0.75f, light)
            .Sphere(new Vector3(0, -radius * 0.5f, radius * 1.5f), radius * 0.55f, dark)
            .Attach("Cloud", puff.Transform, new Material(Color.White, name) { FogAmount = 0.6f });
        puff.AddComponent<ImpactPuff>();
        puff.AddComponent<AudioSource>(a =>
        {
            a.clip = sound;
            a.playOnAwake = true;
            a.volume = 0.8f;
        });
        return puff;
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
