using System.Numerics;
using Game.Save;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Rendering;

namespace Game.Combat.Rifle;

/// <summary>
/// The player rig's rifles, in the order of the rifle selection, with the one in the player's
/// hands. On its first frame it hands every rifle the view camera and selects the rifle saved in
/// "CurrentlySelectedPlayer" (a saved index that is not one of its rifles falls back to the first
/// owned rifle, written back); afterwards only <see cref="SwitchGun(int)"/> changes it. Commands
/// go to the current rifle and are skipped while there is none.
/// </summary>
public sealed class GunHolder : Component
{
    /// <summary>The value of a rifle's unlock key once the player owns it.</summary>
    public const int OwnedValue = 3;

    /// <summary>The view camera.</summary>
    public Camera? FPScamera;
    public List<Gun> Guns = new();
    public int GunIndex;
    public Gun? CurrentGun;

    protected override void Start()
    {
        if (Guns.Count == 0) Guns = GetComponentsInChildren<Gun>();
        foreach (var gun in Guns)
        {
            if (FPScamera == null) continue;
            gun.NormalCamera = FPScamera;
            gun.fovTemp = FPScamera.fieldOfView;
        }
        SwitchGun(SavedRifle());
    }

    /// <summary>
    /// The saved rifle, or, when the saved index is none of the rifles here (left the player with
    /// no rifle and no scope), the first one owned, or the first one, which is then saved.
    /// </summary>
    private int SavedRifle()
    {
        int saved = PlayerPrefsManager.GetCurrentlySelectedPlayer();
        if (saved >= 0 && saved < Guns.Count || Guns.Count == 0) return saved;
        int fallback = Math.Max(0, Enumerable.Range(0, Guns.Count).FirstOrDefault(IsOwned, -1));
        Debug.LogWarning($"The saved rifle {saved} is not one of the {Guns.Count} rifles; rifle {fallback} is taken up instead.");
        PlayerPrefsManager.SetCurrentlySelectedPlayer(fallback);
        return fallback;
    }

    /// <summary>
    /// Puts every rifle away and takes up rifle <paramref name="index"/>, only while the view
    /// camera is enabled. An index outside the list leaves every rifle away and the current one
    /// unchanged.
    /// </summary>
    public void SwitchGun(int index)
    {
        if (FPScamera == null || !FPScamera.Enabled) return;
        foreach (var gun in Guns) gun.SetActive(false);
        if (index < 0 || index >= Guns.Count) return;
        GunIndex = index;
        CurrentGun = Guns[index];
        CurrentGun.SetActive(true);
    }

    /// <summary>The next rifle in the list, wrapping to the first.</summary>
    public void SwitchGun()
    {
        int next = GunIndex + 1;
        SwitchGun(next >= Guns.Count ? 0 : next);
    }

    /// <summary>The next rifle the player owns, wrapping; nothing changes when no other is owned.</summary>
    public void SwitchToNextOwnedGun()
    {
        for (int step = 1; step < Guns.Count; step++)
        {
            int index = (GunIndex + step) % Guns.Count;
            if (!IsOwned(index)) continue;
            SwitchGun(index);
            return;
        }
    }

    /// <summary>Whether the player bought rifle <paramref name="index"/> (or was given it).</summary>
    public static bool IsOwned(int index) => PlayerPrefsManager.GetUnlockPlayer(index) == OwnedValue;

    /// <summary>1 breathes, 0 holds breath.</summary>
    public void HoldBreath(int noiseMult)
    {
        if (CurrentGun != null && CurrentGun.FPSmotor != null) CurrentGun.FPSmotor.BreathHoldTarget = noiseMult;
    }

    public void Zoom(bool zoom) => CurrentGun?.Zoom(zoom);
    public void ZoomToggle() => CurrentGun?.ZoomToggle();
    public void Reload() => CurrentGun?.Reload();
    public void ZoomAdjust(int plus) => CurrentGun?.ZoomDelta(plus);
    public void OffsetAdjust(Vector2 adj) => CurrentGun?.OffsetAdjust(adj);
    public void Shoot() => CurrentGun?.Shoot();
}
