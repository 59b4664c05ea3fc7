using System.Numerics;

namespace Brewdrop.Engine.Randomness;

/// <summary>The scene's one source of randomness; the same seed gives the same sequence, and each seed its own.</summary>
public sealed class RandomSource(int seed)
{
    private SeededGenerator generator = new(seed);

    /// <summary>Starts the sequence again from a seed.</summary>
    public void Reseed(int seed) => generator = new SeededGenerator(seed);

    /// <summary>Where the sequence stands, to store and take up again later.</summary>
    public RandomState SaveState() => generator.State;

    /// <summary>Takes the sequence up where a saved state left it.</summary>
    public void RestoreState(RandomState state) => generator = new SeededGenerator(state);

    /// <summary>A float in 0..1, both ends included.</summary>
    public float Value() => (float)(generator.Below((1UL << 24) + 1) / (double)(1 << 24));

    /// <summary>A float in min..max, both ends included.</summary>
    public float Range(float min, float max) => min + ((max - min) * Value());

    /// <summary>An int in min..max−1, as with <see cref="System.Random.Next(int, int)"/>; min when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)generator.Below((ulong)((long)max - min)));

    /// <summary>A point inside the unit circle, uniform over its area.</summary>
    public Vector2 InsideUnitCircle()
    {
        var angle = Range(0f, MathF.Tau);
        var radius = MathF.Sqrt(Value());
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }
}
