namespace Platform.Services;

/// <summary>The engine's seeded random numbers, so a run with the same seed repeats.</summary>
public sealed class RandomSource(int seed)
{
    private System.Random rng = new(seed);

    public void Reseed(int seed) => rng = new System.Random(seed);

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : rng.Next(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)rng.NextDouble() * (max - min);

    public float Value => (float)rng.NextDouble();
}
