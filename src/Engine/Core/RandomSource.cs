namespace Engine;

/// <summary>A seedable random sequence; game code gets one from <see cref="Runtime.CreateRandom"/>.</summary>
public sealed class RandomSource
{
    private readonly Random _random;

    /// <summary>Creates a sequence fixed by <paramref name="seed"/>.</summary>
    public RandomSource(int seed) => _random = new Random(seed);

    /// <summary>A whole number in [min, max).</summary>
    public int Range(int minInclusive, int maxExclusive) => _random.Next(minInclusive, maxExclusive);

    /// <summary>A number in [min, max].</summary>
    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);

    /// <summary>A number in [0, 1).</summary>
    public double NextDouble() => _random.NextDouble();

    /// <summary>A whole number in [0, max).</summary>
    public int Next(int maxExclusive) => _random.Next(maxExclusive);
}
