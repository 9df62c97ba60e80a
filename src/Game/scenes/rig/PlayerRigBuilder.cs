using System.Numerics;
using Game.Combat.Ballistics;
using Game.Combat.Kit;
using Game.Combat.Rifle;
using Game.Menus;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Scenes.Rig;

/// <summary>
/// Builds the player: the play screen's rifle overlay once per scene (<see cref="BuildOverlay"/>,
/// before any rig), and a rig at each mission's vantage point (<see cref="Build"/>): a body on a
/// character controller with the first-person controller, the rifle holder and the input, standing
/// on a floor of its own; the view camera looking at the mission's focus; the rifle camera that
/// draws the rifle over the world; and the five rifles in holder order, each with its own model,
/// clips, sounds, bullets and values.
/// </summary>
public static class PlayerRigBuilder
{
    /// <summary>The unzoomed field of view, degrees (also the zoom slider's maximum).</summary>
    public const float ViewFieldOfView = 55f;

    /// <summary>Metres from the feet to the eyes.</summary>
    public const float EyeHeight = 1.6f;

    /// <summary>The scope's canvas draws just below the mission's screens.</summary>
    public const int ScopeCanvasOrder = 9;

    public const string ViewName = "MainView";

    /// <summary>Where the rifles hang in front of the eye (right, down, forward), metres.</summary>
    private static readonly Vector3 RifleMount = new(0.17f, -0.18f, 0.44f);

    /// <summary>
    /// The rifle's overlay: zoom slider, scope and noise, reload and breath controls, and their
    /// registry; the scene's final camera, which the rigs' action bullets hand over to; and the
    /// pool of impact puffs with the hit marker.
    /// </summary>
    public static PlayerOverlay BuildOverlay(GameObject playScreen)
    {
        BulletCameraBuilder.BuildFinalCamera();
        ImpactEffectsBuilder.BuildPool();
        var (slider, settings) = PlayControlsBuilder.ZoomSlider(playScreen.Transform, ViewFieldOfView);
        var (scope, noise) = ScopeOverlayBuilder.Build(playScreen, ScopeCanvasOrder, slider);
        SpotterInsetBuilder.Build(playScreen, scope);
        var (reload, breath) = PlayControlsBuilder.Buttons(playScreen.Transform);
        PlayControlsBuilder.Rounds(playScreen.Transform);
        var lungs = PlayControlsBuilder.LungsGauge(breath);
        new GameObject("ScopeTurrets").AddComponent<ScopeTurrets>(t => t.accepting = static () => Session.Lifecycle.GameStateManager.isGameRunning);
        var manager = playScreen.AddComponent<PlayerUIManager>(m =>
        {
            m.scope = scope;
            m.noise = noise;
            m.slider = slider;
            m.breath = breath;
            m.lungs = lungs;
        });
        return new PlayerOverlay(manager, slider, settings, scope, noise, reload, breath);
    }

    /// <summary>A rig under <paramref name="mission"/> with its eyes at <paramref name="vantage"/>, looking at <paramref name="focus"/>.</summary>
    public static PlayerRigParts Build(Transform mission, Vector3 vantage, Vector3 focus)
    {
        var feet = vantage - Vector3.UnitY * EyeHeight;
        BuildFloor(mission, feet);
        var root = new GameObject("Player", mission) { Layer = LayerMask.IgnoreRaycast };
        root.Transform.Position = feet;
        root.Transform.LookAt(new Vector3(focus.X, feet.Y, focus.Z));
        root.AddComponent<CharacterController>(c =>
        {
            c.Height = 1.8f;
            c.Radius = 0.35f;
            c.Center = new Vector3(0, 0.9f, 0);
        });
        var motor = root.AddComponent<CharacterMotor>();

        var (view, viewCamera, gunCamera) = BuildCameras(root.Transform, focus);
        var controller = root.AddComponent<FirstPersonController>(c =>
        {
            c.MainViewObject = view;
            c.GunCamera = gunCamera;
            c.Motor = motor;
        });
        var rifles = BuildRifles(view.Transform, viewCamera, controller);
        var holder = root.AddComponent<GunHolder>(h =>
        {
            h.FPScamera = viewCamera;
            h.Guns = rifles.Cast<Gun>().ToList();
        });
        var input = root.AddComponent<FirstPersonInput>(i =>
        {
            i.fpsController = controller;
            i.gunHolder = holder;
        });
        return new PlayerRigParts(root, viewCamera, gunCamera, controller, holder, input, rifles);
    }

    /// <summary>A vantage point needs something to stand on whatever the environment built there.</summary>
    private static void BuildFloor(Transform mission, Vector3 feet)
    {
        var floor = new GameObject("VantageFloor", mission) { Layer = LayerMask.IgnoreRaycast };
        floor.Transform.Position = feet - Vector3.UnitY * 0.25f;
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(6, 0.5f, 6));
    }

    /// <summary>
    /// The layer of the rifles in the player's hands: the gun camera draws them over the world (and
    /// the shells and flashes, on the ignore-ray layer, as before), the view camera leaves them out,
    /// so neither is drawn twice. The rifles have no colliders, so rays are not affected.
    /// </summary>
    public const int HeldLayer = 8;

    private static void PutOnHeldLayer(Transform t)
    {
        t.GameObject.Layer = HeldLayer;
        for (int i = 0; i < t.ChildCount; i++) PutOnHeldLayer(t.GetChild(i));
    }

    private static (GameObject View, Camera ViewCamera, Camera GunCamera) BuildCameras(Transform root, Vector3 focus)
    {
        var view = new GameObject(ViewName, root) { Tag = Camera.MainCameraTag };
        view.Transform.LocalPosition = Vector3.UnitY * EyeHeight;
        var toFocus = focus - view.Transform.Position;
        float pitch = -MathF.Atan2(toFocus.Y, new Vector2(toFocus.X, toFocus.Z).Length()) * EulerMath.RadToDeg;
        view.Transform.LocalEulerAngles = new Vector3(pitch, 0, 0);
        var viewCamera = view.AddComponent<Camera>(c =>
        {
            c.fieldOfView = ViewFieldOfView;
            c.farClipPlane = 2000;
            c.cullingMask = LayerMask.AllLayers & ~LayerMask.GetMask(HeldLayer);
        });
        var gunView = new GameObject("GunCamera", view.Transform);
        var gunCamera = gunView.AddComponent<Camera>(c =>
        {
            c.fieldOfView = ViewFieldOfView;
            c.depth = 1;
            c.clearFlags = CameraClearFlags.Depth;
            c.nearClipPlane = 0.02f;
            c.farClipPlane = 3f;
            c.cullingMask = LayerMask.GetMask(HeldLayer, LayerMask.IgnoreRaycast);
        });
        return (view, viewCamera, gunCamera);
    }

    private static List<GunAnimated> BuildRifles(Transform view, Camera viewCamera, FirstPersonController controller)
    {
        var mount = new GameObject("Rifles", view).Transform;
        mount.LocalPosition = RifleMount;
        mount.LocalEulerAngles = new Vector3(-1f, -3f, 0);
        var effects = ShotEffects.Build();
        var showcase = BulletCameraBuilder.ShowcaseRifles();
        var rifles = RifleProfiles.All.Select(profile => BuildRifle(mount, profile, effects, showcase, viewCamera, controller)).ToList();
        PutOnHeldLayer(mount);
        return rifles;
    }

    private static GunAnimated BuildRifle(Transform mount, RifleProfile profile, ShotEffects effects, IReadOnlyList<RifleModel> showcase,
        Camera viewCamera, FirstPersonController controller)
    {
        var model = RifleModelBuilder.Build(profile.Name, mount, profile.Look);
        RifleSkinning.Wear(model, profile);
        var rifle = model.Root;
        rifle.AddComponent<Animator>(a => a.Controller = RifleClips.Controller(profile));
        rifle.AddComponent<AudioSource>(s => s.volume = profile.ShotVolume);
        var (actionBullet, plainBullet) = ShotEffects.Bullets(profile, showcase);
        return rifle.AddComponent<GunAnimated>(g =>
        {
            g.BulletWithActionCam = actionBullet;
            g.BulletWithNoActionCam = plainBullet;
            g.Shell = effects.Case;
            g.ShellSpawn = model.ShellSpawn;
            g.MuzzlePoint = model.Muzzle;
            g.MuzzleFX = effects.MuzzleFlash;
            g.NormalCamera = viewCamera;
            g.FPSmotor = controller;
            g.FireRate = profile.FireRate;
            g.CooldownTime = profile.CooldownTime;
            g.SemiAuto = profile.SemiAuto;
            g.ClipSize = profile.ClipSize;
            g.Clip = profile.ClipSize;
            g.KickPower = profile.KickPower;
            g.SoundGunFire = AudioSynth.Gunshot;
            g.SoundBoltStart = AudioSynth.BoltOpen;
            g.SoundBoltEnd = AudioSynth.BoltClose;
            g.SoundReloadStart = AudioSynth.ReloadStart;
            g.SoundReloadEnd = AudioSynth.ReloadEnd;
        });
    }
}
