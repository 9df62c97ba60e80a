using Game.Combat.Kit;
using Game.Combat.Rifle;
using Game.Options;
using Game.Save;
using Platform.Core;
using Platform.Input;
using Platform.Timing;

namespace Game.Combat.BulletCam;

/// <summary>
/// Rides on the bullet-following camera of an action bullet. When the camera starts, time almost
/// stops and then eases toward <see cref="endTimeValue"/>, the play screen and the player's rig
/// and cameras go, and a showcase copy of the rifle in the player's hands stays where the shot
/// left it. The camera ends at the bullet's impact (its object is deactivated), which stops the
/// easing before the final camera sets its own pace. Should the flight end with no final camera
/// taking over (a bullet that drops past its target), the player's view comes back at once rather
/// than leaving the game in slow motion with no view.
/// </summary>
public sealed class LastBulletEffect : Component, ILateUpdatable
{
    /// <summary>Showcase rifles under the bullet, indexed like the rifle selection.</summary>
    public List<GameObject> guns = new();

    /// <summary>Alternative camera set-ups; one, picked at random, is switched on when the camera is made.</summary>
    public List<GameObject> actionPresets = new();

    /// <summary>The time scale now; starts near a stop.</summary>
    public float startTimeValue = 0.005f;

    /// <summary>The time scale the flight eases toward.</summary>
    public float endTimeValue = 0.5f;

    /// <summary>Easing rate per second of (scaled) game time.</summary>
    public float timeLerpSpeed = 40f;

    /// <summary>The showcase rifle in use.</summary>
    public GameObject? currentGun;

    protected override void Awake()
    {
        if (actionPresets.Count > 0) actionPresets[Platform.Services.Random.Range(0, actionPresets.Count)].SetActive(true);
    }

    protected override void OnEnable()
    {
        // A view return still pending from a film the player skipped must not cut this one short.
        FinalCameraEffect.instance?.CancelPendingReturn();
        Time.TimeScale = startTimeValue;
        ShowCurrentGun();
        var session = MissionLink.View;
        if (session == null) return;
        session.HideGameplay();
        session.HidePlayerCameras();
        session.HidePlayerObjects(PlayerHideDelaySeconds);
    }

    /// <summary>The rig stays a moment after the cameras go, so the showcase rifle takes its place smoothly.</summary>
    public const float PlayerHideDelaySeconds = 0.2f;

    public void LateUpdate()
    {
        if (MissionState.HasEnded) return; // the end screens own the time scale now
        if (Input.GetButtonDown(ControlNames.SkipBulletCamera))
        {
            Skip();
            return;
        }
        startTimeValue = Lerp(startTimeValue, endTimeValue, Time.DeltaTime * timeLerpSpeed);
        Time.TimeScale = startTimeValue;
    }

    /// <summary>Normal speed for the rest of the flight; the mission's game-time delays are untouched.</summary>
    public void SkipSlowMotion()
    {
        startTimeValue = 1;
        endTimeValue = 1;
    }

    /// <summary>
    /// The player's skip control: the film ends now and the player is back in his view at normal
    /// speed. The bullet flies on unseen and strikes as it would have (the same damage, the same
    /// delays), with no final camera after it.
    /// </summary>
    public void Skip()
    {
        SkipSlowMotion();
        Time.TimeScale = 1;
        var bullet = GetComponentInParent<KitBullet>();
        if (bullet != null) bullet.FinalCamera = false;
        GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (currentGun != null) Destroy(currentGun);
        currentGun = null;
        FinalCameraEffect.instance?.ReturnUnlessFollowing();
    }

    /// <summary>Has no behaviour; kept for scene events that call it.</summary>
    public void FinalCamera(Transform node) { }

    /// <summary>
    /// The rifle in the player's hands: the one the holder carries, which the player may have
    /// switched from the saved selection during the mission; the saved one with no holder.
    /// </summary>
    private static int CarriedRifleIndex()
    {
        var holder = FindObjectOfType<GunHolder>();
        return holder != null && holder.CurrentGun != null ? holder.GunIndex : PlayerPrefsManager.GetCurrentlySelectedPlayer();
    }

    private void ShowCurrentGun()
    {
        int index = CarriedRifleIndex();
        if (index < 0 || index >= guns.Count || guns[index] == null) return;
        currentGun = guns[index];
        currentGun.SetActive(true);
        currentGun.Transform.SetParent(null, worldPositionStays: true);
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);
}
