using Game.Combat.Characters;
using Game.Combat.Kit;
using Platform.Core;
using Platform.Input;
using Platform.Timing;

namespace Game.Combat.BulletCam;

/// <summary>
/// The mission scene's final camera. At an action bullet's impact it takes over the view from the
/// struck point at <see cref="FinalTimeScale"/>; when told (the enemy registry, after a death that
/// leaves enemies alive) it gives the player back the play screen, the rig, the cameras and normal
/// time. A shot whose character lives on, or a flight that ended with no final camera, brings the
/// view back too, since no death will ask for it. Once the mission has ended the end screens own
/// the time scale and the screens, so a late return only clears the final camera away.
/// </summary>
public sealed class FinalCameraEffect : Component, IFinalCamera, IPlayerViewReturn, IUpdatable
{
    /// <summary>The game's pace while the final camera shows the hit.</summary>
    public const float FinalTimeScale = 0.4f;

    /// <summary>Seconds of game time after which a hit that killed nobody gives the view back.</summary>
    public const float SurvivedHitReturnSeconds = 2f;

    public static FinalCameraEffect? instance;

    /// <summary>Template of the final camera, carrying a <see cref="FinalCameraFollow"/>.</summary>
    public GameObject? finalCamera;

    /// <summary>Template placed at the struck point, for the camera to follow.</summary>
    public GameObject? finalTransform;

    /// <summary>No behaviour reads it.</summary>
    public bool showMuzzle;

    public GameObject? _cam;
    public GameObject? _trans;

    private DamageComponent? struckCharacter;

    /// <summary>True while the final camera shows a hit.</summary>
    public bool IsFollowing => _cam != null;

    protected override void Awake() => instance = this;

    public void ActiveFinalCamera(Transform target)
    {
        if (finalCamera == null || finalTransform == null) return;
        ClearFinalCamera();
        _cam = Instantiate(finalCamera, target.Position, System.Numerics.Quaternion.Identity);
        _trans = Instantiate(finalTransform, target.Position, target.Rotation);
        var follow = _cam.GetComponent<FinalCameraFollow>();
        if (follow != null) follow.target = _trans.Transform;
        struckCharacter = target.GameObject.GetComponentInParent<DamageComponent>();
        if (!MissionState.HasEnded) Time.TimeScale = FinalTimeScale;
        Invoke(nameof(ReturnIfTheHitKilledNobody), SurvivedHitReturnSeconds);
    }

    /// <summary>Gives the player's view back after <paramref name="t"/> seconds of game time.</summary>
    public void ActivePlayer(float t)
    {
        CancelInvoke(nameof(ReturnIfTheHitKilledNobody));
        Invoke(nameof(ActivePlayer), t);
    }

    /// <summary>The skip control while the final camera shows the hit: the player is back in his view at once.</summary>
    public void Update()
    {
        if (IsFollowing && !MissionState.HasEnded && Input.GetButtonDown(ControlNames.SkipBulletCamera)) ActivePlayer();
    }

    /// <summary>Forgets a view return still to come (a new film has begun and will ask for its own).</summary>
    public void CancelPendingReturn()
    {
        CancelInvoke(nameof(ActivePlayer));
        CancelInvoke(nameof(ReturnIfTheHitKilledNobody));
    }

    /// <summary>Gives the player's view back now.</summary>
    public void ActivePlayer()
    {
        CancelPendingReturn();
        ClearFinalCamera();
        if (MissionState.HasEnded) return;
        var session = MissionLink.View;
        if (session != null)
        {
            session.ShowGameplay();
            session.ShowPlayerObjects();
            session.ShowPlayerCameras();
        }
        Time.TimeScale = 1;
    }

    /// <summary>
    /// Called when a bullet camera ends: unless the final camera took over at the impact (it does
    /// so in the same physics step), the view comes back at the end of this frame.
    /// </summary>
    public void ReturnUnlessFollowing() => Invoke(nameof(ReturnIfIdle), 0f);

    private void ReturnIfIdle()
    {
        if (!IsFollowing) ActivePlayer();
    }

    private void ReturnIfTheHitKilledNobody()
    {
        // A death reports itself to the registry, which asks for the view (or ends the mission).
        // A pattern, not ==: a character swapped for its dead body is destroyed, yet it did die.
        if (struckCharacter is { deathHandled: true }) return;
        ActivePlayer();
    }

    private void ClearFinalCamera()
    {
        if (_cam != null) Destroy(_cam);
        if (_trans != null) Destroy(_trans);
        _cam = null;
        _trans = null;
    }
}
