using Game.Combat.Ballistics;
using Platform.Core;
using Platform.Timing;

namespace Game.Scenes.Wind;

/// <summary>
/// A flag that streams with the mission's wind: its cloth turns the way the air moves, hangs down
/// the pole in still air and rises toward level as the wind grows, fluttering faster in a strong one.
/// </summary>
public sealed class WindFlag : Component, IUpdatable
{
    /// <summary>The cloth's hinge at the top of the pole; the cloth runs along its +Z.</summary>
    public Transform? cloth;

    /// <summary>Metres per second at which the flag flies level.</summary>
    public float levelAt = 8f;

    private MissionWind? wind;
    private float phase;

    protected override void Start()
    {
        wind = MissionWind.Find();
        phase = Transform.Position.X * 0.37f + Transform.Position.Z * 0.11f;
    }

    public void Update()
    {
        if (cloth == null) return;
        var air = wind?.Now ?? default;
        float speed = air.Length();
        float share = Math.Clamp(speed / levelAt, 0f, 1f);
        float yaw = speed > 0.05f ? MathF.Atan2(air.X, air.Z) * EulerMath.RadToDeg : 0f;
        float t = Time.GameTime * (3f + speed) + phase;
        float flutter = share * (6f * MathF.Sin(t) + 3f * MathF.Sin(2.3f * t));
        float droop = 82f * (1f - share) + 4f + 2f * share * MathF.Sin(1.7f * t);
        cloth.Rotation = EulerMath.FromEuler(droop, yaw + flutter, 0);
    }
}
