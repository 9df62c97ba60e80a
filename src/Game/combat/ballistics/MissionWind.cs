using System.Numerics;
using Game.Options;
using Platform.Core;
using Platform.Timing;

namespace Game.Combat.Ballistics;

/// <summary>
/// The wind of the mission being played: bullets drift with it, flags and smoke lean with it and
/// the play screen shows it where the assist level allows; the assist level also sets how much of
/// the mission's wind blows. Gusts rise and fall on two slow waves
/// of the game's time, so a lull comes round again and a player can wait for one.
/// </summary>
public sealed class MissionWind : Component
{
    public WindSetting setting = WindSetting.Calm;

    /// <summary>The wind's speed at game time <paramref name="seconds"/>, metres per second.</summary>
    public static float SpeedAt(WindSetting wind, float seconds)
    {
        if (!(wind.Gust > 0) || !(wind.GustSeconds > 0)) return MathF.Max(0f, wind.Speed);
        float phase = 2f * MathF.PI * seconds / wind.GustSeconds;
        float swell = 0.5f + 0.35f * MathF.Sin(phase) + 0.15f * MathF.Sin(phase * 2.7f + 1f);
        return MathF.Max(0f, wind.Speed + wind.Gust * Math.Clamp(swell, 0f, 1f));
    }

    /// <summary>The unit vector the wind blows toward, level.</summary>
    public static Vector3 Toward(WindSetting wind)
    {
        float r = wind.TowardDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(r), 0, MathF.Cos(r));
    }

    public static Vector3 At(WindSetting wind, float seconds) => Toward(wind) * SpeedAt(wind, seconds);

    /// <summary>The share of the setting that blows (the assist level's); 1 when none is given.</summary>
    public Func<float> share = static () => AssistRules.WindShare(GameOptions.Current.Assist);

    /// <summary>The air's velocity now.</summary>
    public Vector3 Now => Toward(setting) * SpeedNow;

    /// <summary>The air's velocity <paramref name="seconds"/> from now, as a bullet in flight will meet it.</summary>
    public Vector3 After(float seconds) => Toward(setting) * SpeedAt(setting, Time.GameTime + seconds) * share();

    /// <summary>Metres per second now, the assist level's share of the setting.</summary>
    public float SpeedNow => SpeedAt(setting, Time.GameTime) * share();

    /// <summary>Gusts of this many metres per second or more are worth waiting out.</summary>
    public const float NotableGust = 2f;

    /// <summary>
    /// True unless a notable gust is blowing now: the wind is in the calmer part of its cycle, or
    /// its gusts (the assist level's share of them) are too light to matter.
    /// </summary>
    public bool IsLull
    {
        get
        {
            float s = share();
            if (setting.Gust * s < NotableGust) return true;
            return SpeedNow <= (setting.Speed + 0.35f * setting.Gust) * s;
        }
    }

    /// <summary>The scene's wind, or none (still air).</summary>
    public static MissionWind? Find() => FindObjectOfType<MissionWind>();
}
