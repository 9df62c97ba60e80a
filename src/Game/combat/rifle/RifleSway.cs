using System.Numerics;

namespace Game.Combat.Rifle;

/// <summary>The rifle's walking bob, with no scene: how far it swings at a body speed and a moment of game time.</summary>
public static class RifleSway
{
    /// <summary>
    /// The bob offset (x, y, metres) at body speed <paramref name="bodySpeed"/> (metres per second)
    /// and game time <paramref name="time"/>: a fast walk swings wide, a slow one gently, standing
    /// still barely at all.
    /// </summary>
    public static Vector2 Bob(float bodySpeed, float time)
    {
        float speed = Math.Clamp(bodySpeed * 0.5f, 0f, 10f);
        var (amplitude, frequency) = speed > 2 ? (0.2f, 1.4f) : speed < 1 ? (0.05f, 0f) : (0.1f, 1.0f);
        return new Vector2(
            MathF.Sin(frequency * time * 5) * 0.2f * amplitude,
            MathF.Cos(frequency * time * 10) * 0.3f * amplitude);
    }

    /// <summary>Look sensitivity while zoomed to <paramref name="fieldOfView"/> degrees: finer the narrower the view.</summary>
    public static float ZoomedSensitivity(float mouseSensitive, float fieldOfView) => mouseSensitive * 0.16f / 10f * fieldOfView;
}
