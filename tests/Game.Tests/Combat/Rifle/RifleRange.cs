using System.Numerics;
using Game.Combat.Kit;
using Game.Combat.Rifle;
using Game.Save;
using Game.Scenes.Rig;
using Game.Screens;
using Game.Session.Lifecycle;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;
using Platform.Timing;
using Platform.UI;

namespace Game.Tests.Combat.Rifle;

/// <summary>
/// A fresh engine with the real player rig at the origin looking along +Z, the play screen's
/// rifle overlay, and a mission controller that hears the shots. Targets are placed down range.
/// </summary>
internal sealed class RifleRange : IDisposable
{
    public static readonly Vector3 Eye = new(0, 1.6f, 0);

    public RifleRange(int selectedRifle = 0, float sensitivity = 5, params int[] owned)
    {
        Host = new HeadlessHost();
        PlayerPrefsManager.SetSensitivity(sensitivity);
        PlayerPrefsManager.SetCurrentlySelectedPlayer(selectedRifle);
        foreach (int rifle in owned.Length > 0 ? owned : [0]) PlayerPrefsManager.SetUnlockPlayer(rifle, GunHolder.OwnedValue);
        var canvas = new GameObject("MissionCanvas").AddComponent<Canvas>();
        PlayScreen = new GameObject("Gameplay", canvas.Transform);
        PlayScreen.AddComponent<UIRect>(r => r.Stretch());
        Overlay = PlayerRigBuilder.BuildOverlay(PlayScreen);
        Rig = PlayerRigBuilder.Build(new GameObject("Range").Transform, Eye, Eye + Vector3.UnitZ * 100);
        Session = new GameObject("GameStateManager").AddComponent<GameStateManager>();
        Time.TimeScale = 1; // the controller stops time for its briefing; the range has none
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }
    public GameObject PlayScreen { get; }
    public PlayerOverlay Overlay { get; }
    public PlayerRigParts Rig { get; }
    public GameStateManager Session { get; }

    public GunAnimated Rifle => (GunAnimated)Rig.Holder.CurrentGun!;

    /// <summary>Runs a frame; true when the rifle alerted the mission during it.</summary>
    public bool RunFrameAndHearAlert()
    {
        Session.CancelInvoke(nameof(GameStateManager.AlertPublicDelay));
        Host.RunFrame();
        return Session.IsInvoking(nameof(GameStateManager.AlertPublicDelay));
    }

    /// <summary>A box straight ahead on the line of sight, with a hit receiver when <paramref name="hasAction"/> is given.</summary>
    public GameObject Target(float range, bool? hasAction)
    {
        var target = new GameObject("Target");
        target.Transform.Position = Eye + Vector3.UnitZ * range;
        target.AddComponent<BoxCollider>(b => b.Size = new Vector3(1, 1, 0.5f));
        if (hasAction is bool action) target.AddComponent<HitReceiver>(r => r.HasAction = action);
        return target;
    }

    public List<KitBullet> Bullets() => Component.FindObjectsOfType<KitBullet>();

    public void Dispose() => Host.Dispose();
}
