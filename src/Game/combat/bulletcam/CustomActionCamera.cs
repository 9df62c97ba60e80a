using Platform.Core;
using Platform.Timing;

namespace Game.Combat.BulletCam;

/// <summary>
/// A simpler bullet camera set-up: while its object is active the game runs at
/// <see cref="ActiveTimeScale"/>, with a stand-in rifle left where the shot was fired. Once the
/// mission has ended it leaves the time scale to the end screens.
/// </summary>
public sealed class CustomActionCamera : Component
{
    public const float ActiveTimeScale = 0.05f;

    /// <summary>A substitute rifle model shown in the cinematic.</summary>
    public GameObject? dummyGun;

    protected override void OnEnable()
    {
        dummyGun?.Transform.SetParent(null, worldPositionStays: true);
        if (!MissionState.HasEnded) Time.TimeScale = ActiveTimeScale;
    }

    protected override void OnDisable()
    {
        if (!MissionState.HasEnded) Time.TimeScale = 1;
    }
}
