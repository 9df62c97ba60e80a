using System.Numerics;
using Game.Combat.BulletCam;
using Game.Combat.Characters;
using Game.Combat.Kit;
using Game.Combat.Rifle;
using Game.Scenes.Bodies;
using Game.Scenes;
using Game.Session.Lifecycle;
using Game.Tests.Combat.Rifle;
using Platform.Core;
using Platform.Hosting;

namespace Game.Tests.Combat.BulletCamera;

/// <summary>
/// The real rig, its rifle overlay and the scene's final camera, with a mission in play whose
/// controller has collected the rig as its briefing does, and an enemy registry. Shots go through
/// "Fire1" along +Z at characters built by the game's own builder.
/// </summary>
internal sealed class BulletCameraRange : IDisposable
{
    private readonly RifleRange range = new();

    public BulletCameraRange()
    {
        Registry = new GameObject("Registry").AddComponent<EnemyManager>();
        Session.screens.gameplayScreen = range.PlayScreen;
        Session.currentPlayer = range.Rig.Root;
        Session.GetPlayerGameobjects();
        GameStateManager.isGameRunning = true;
        Host.RunFrame();
    }

    public HeadlessHost Host => range.Host;
    public GameStateManager Session => range.Session;
    public EnemyManager Registry { get; }
    public FinalCameraEffect FinalCamera => FinalCameraEffect.instance!;
    public GameObject ViewObject => range.Rig.ViewCamera.GameObject;
    public GunHolder Holder => range.Rig.Holder;
    public RifleRange Rifles => range;

    /// <summary>The play screen, the rig and its view camera are all shown.</summary>
    public bool PlayerViewShown => range.PlayScreen.ActiveSelf && range.Rig.Root.ActiveSelf && ViewObject.ActiveInHierarchy && range.Rig.GunCamera.GameObject.ActiveInHierarchy;

    /// <summary>A character standing on the line of fire at <paramref name="metres"/>, its torso where the rifle aims; alive from the next frame.</summary>
    public DamageComponent Character(CharacterRole role, float metres, float sideways = 0)
    {
        var feet = new Vector3(sideways, RifleRange.Eye.Y - HumanRig.HipsPivot.Y - 0.3f, metres);
        var blueprint = new CharacterBlueprint(role + " at " + metres, role, StartsWithPlay: false);
        var character = CharacterBuilder.Build(blueprint, null, feet, yawDegrees: 180).GetComponent<DamageComponent>()!;
        Host.RunFrame();
        return character;
    }

    /// <summary>A box on the line of fire whose receiver carries the action flag but belongs to no character.</summary>
    public GameObject ActionBox(float metres) => range.Target(metres, hasAction: true);

    /// <summary>Pulls the trigger until the shot's bullet exists, and lets go.</summary>
    public KitBullet Fire()
    {
        Host.Input.PressButton("Fire1");
        Assert.True(Host.RunUntil(() => range.Bullets().Count > 0, maxFrames: 60), "the rifle never fired");
        Host.Input.ReleaseButton("Fire1");
        return range.Bullets().Single();
    }

    /// <summary>Runs until the bullet has struck; false when it never did within the frames.</summary>
    public bool FlyUntilStruck(KitBullet bullet, int maxFrames = 3000) => Host.RunUntil(() => bullet.HasStruck, maxFrames);

    /// <summary>Live bullet cameras (the ones on active objects).</summary>
    public static List<ActionCamera> LiveActionCameras() => Component.FindObjectsOfType<ActionCamera>();

    /// <summary>Live final cameras.</summary>
    public static List<FinalCameraFollow> LiveFinalCameras() => Component.FindObjectsOfType<FinalCameraFollow>();

    public void Dispose() => range.Dispose();
}
