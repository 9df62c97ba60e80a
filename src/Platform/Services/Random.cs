using Platform.Core;

namespace Platform.Services;

/// <summary>Static facade over the current engine's random source, as game code calls it.</summary>
public static class Random
{
    public static int Range(int min, int maxExclusive) => Engine.Current.Random.Range(min, maxExclusive);
    public static float Range(float min, float max) => Engine.Current.Random.Range(min, max);
    public static float Value => Engine.Current.Random.Value;
}
