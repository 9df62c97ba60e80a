using System.Numerics;
using Game.Combat.BulletCam;
using Game.Combat.Kit;
using Platform.Core;
using Platform.Rendering;

namespace Game.Scenes.Rig;

/// <summary>
/// The cinematic of a decisive shot, built from the game's own pieces: the bullet-following camera
/// that an action bullet carries (with its camera set-ups and a showcase rifle per rifle index, left
/// hanging where the shot was fired), and the mission scene's final camera with its templates.
/// </summary>
public static class BulletCameraBuilder
{
    public const string CameraName = "ActionCamera";

    /// <summary>The bullet camera draws over everything the player's cameras would.</summary>
    public const int CameraDepth = 2;

    /// <summary>How fast the slow motion eases out, per second of game time; about two seconds of film on a 150 m shot.</summary>
    public const float TimeLerpSpeed = 8f;

    /// <summary>Where the camera may sit in the bullet's frame (x right, y up, z forward) and how far ahead it looks, metres.</summary>
    private static readonly (Vector3 Offset, float LookAhead)[] Presets =
    [
        // Close enough that the slug reads on screen, looking past it at what it flies to.
        (new Vector3(0.09f, 0.035f, -0.32f), 2f),
        (new Vector3(-0.1f, 0.05f, -0.38f), 2.5f),
        (new Vector3(0.03f, 0.11f, -0.3f), 1.5f),
    ];

    /// <summary>The rig's showcase rifles, one per rifle profile in holder order, under a template that never updates.</summary>
    public static IReadOnlyList<RifleModel> ShowcaseRifles()
    {
        var shelf = GameObject.CreateTemplate("Showcase rifles");
        return RifleProfiles.All.Select(profile => RifleSkinning.Wear(RifleModelBuilder.Build(profile.Name + " showcase", shelf.Transform, profile.Look), profile)).ToList();
    }

    /// <summary>Puts the bullet-following camera, with its slow motion and showcase rifles, under an action bullet template.</summary>
    public static void AddTo(GameObject bulletTemplate, IReadOnlyList<RifleModel> showcase)
    {
        var node = new GameObject(CameraName, bulletTemplate.Transform);
        AddCamera(node, fieldOfView: 50);
        node.AddComponent<ActionCamera>();
        var presets = Presets.Select((p, i) => Preset(node.Transform, i, p.Offset, p.LookAhead)).ToList();
        var guns = showcase.Select(model => Mirror(model, bulletTemplate.Transform)).ToList();
        node.AddComponent<LastBulletEffect>(e =>
        {
            e.guns = guns;
            e.actionPresets = presets;
            e.timeLerpSpeed = TimeLerpSpeed;
        });
    }

    /// <summary>The mission scene's final camera: its component and the two templates it copies at an impact.</summary>
    public static FinalCameraEffect BuildFinalCamera()
    {
        var camera = GameObject.CreateTemplate("FinalCamera");
        AddCamera(camera, fieldOfView: 45);
        camera.AddComponent<FinalCameraFollow>();
        var point = GameObject.CreateTemplate("FinalTransform");
        return new GameObject("FinalCameraEffect").AddComponent<FinalCameraEffect>(f =>
        {
            f.finalCamera = camera;
            f.finalTransform = point;
        });
    }

    /// <summary>A cinematic camera: near enough to see the bullet and the rifle beside it, far enough for the whole range.</summary>
    private static void AddCamera(GameObject node, float fieldOfView) =>
        node.AddComponent<Camera>(c =>
        {
            c.fieldOfView = fieldOfView;
            c.depth = CameraDepth;
            c.nearClipPlane = 0.05f;
            c.farClipPlane = 2000;
        });

    private static GameObject Preset(Transform camera, int index, Vector3 offset, float lookAhead)
    {
        var preset = new GameObject("Preset " + (index + 1), camera);
        preset.SetActive(false);
        preset.AddComponent<ActionCameraPreset>(p =>
        {
            p.offset = offset;
            p.lookAhead = lookAhead;
        });
        return preset;
    }

    /// <summary>
    /// A hidden copy of a showcase rifle under the bullet, its muzzle at the bullet's start, sharing
    /// the model's meshes and materials: the camera sets off beside it.
    /// </summary>
    private static GameObject Mirror(RifleModel model, Transform bullet)
    {
        var copy = MirrorNode(model.Root.Transform, bullet);
        copy.Transform.LocalPosition = -model.Muzzle.LocalPosition;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.SetActive(false);
        return copy;
    }

    private static GameObject MirrorNode(Transform source, Transform parent)
    {
        var node = new GameObject(source.Name, parent);
        node.Transform.LocalPosition = source.LocalPosition;
        node.Transform.LocalRotation = source.LocalRotation;
        node.Transform.LocalScale = source.LocalScale;
        if (source.GameObject.GetComponent<MeshRenderer>() is { } renderer)
            node.AddComponent<MeshRenderer>(r =>
            {
                r.mesh = renderer.mesh;
                r.sharedMaterials = renderer.sharedMaterials;
            });
        foreach (var child in source.Children) MirrorNode(child, node.Transform);
        return node;
    }
}
