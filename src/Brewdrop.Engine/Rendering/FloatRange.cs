using Brewdrop.Engine.Randomness;

namespace Brewdrop.Engine.Rendering;

/// <summary>A range of numbers to pick from at random, both ends included; Min = Max gives a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A value picked uniformly from the range.</summary>
    public float Sample(RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return random.Range(Min, Max);
    }
}
