using Platform.Core;
using Platform.Input;

namespace Game.Combat.Ballistics;

/// <summary>
/// The scope's elevation and windage turrets: each click turns the line the bullet leaves on by a
/// tenth of a milliradian against the reticle (up and right positive), so a shooter can dial the
/// drop and the drift instead of holding over; one key returns both to the zero. Fired bullets
/// read the setting when they leave the rifle.
/// </summary>
public sealed class ScopeTurrets : Component, IUpdatable
{
    public const float ClickMils = 0.1f;
    public const int MostElevationClicks = 300;
    public const int MostWindageClicks = 100;

    public int ElevationClicks { get; private set; }
    public int WindageClicks { get; private set; }

    public float ElevationMils => ElevationClicks * ClickMils;
    public float WindageMils => WindageClicks * ClickMils;

    /// <summary>Reads the turret keys only while this is true (the scene sets it to the mission's running state).</summary>
    public Func<bool> accepting = static () => true;

    public void Update()
    {
        if (!accepting()) return;
        if (Input.GetButtonDown(ControlNames.ElevationUp)) Turn(1, 0);
        if (Input.GetButtonDown(ControlNames.ElevationDown)) Turn(-1, 0);
        if (Input.GetButtonDown(ControlNames.WindageRight)) Turn(0, 1);
        if (Input.GetButtonDown(ControlNames.WindageLeft)) Turn(0, -1);
        if (Input.GetButtonDown(ControlNames.TurretsToZero)) ReturnToZero();
    }

    /// <summary>Clicks the turrets by the given counts, stopping at their ends.</summary>
    public void Turn(int elevation, int windage)
    {
        ElevationClicks = Math.Clamp(ElevationClicks + elevation, -MostElevationClicks, MostElevationClicks);
        WindageClicks = Math.Clamp(WindageClicks + windage, -MostWindageClicks, MostWindageClicks);
    }

    public void Set(float elevationMils, float windageMils)
    {
        ElevationClicks = Math.Clamp((int)MathF.Round(elevationMils / ClickMils), -MostElevationClicks, MostElevationClicks);
        WindageClicks = Math.Clamp((int)MathF.Round(windageMils / ClickMils), -MostWindageClicks, MostWindageClicks);
    }

    public void ReturnToZero() => ElevationClicks = WindageClicks = 0;

    public static ScopeTurrets? Find() => FindObjectOfType<ScopeTurrets>();
}
