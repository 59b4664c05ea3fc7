using System.Numerics;
using Brewdrop.Engine.Randomness;

namespace Brewdrop.Feedback;

/// <summary>Amplitudes drawn per axis between zero and a maximum.</summary>
internal static class RandomAmplitude
{
    public static Vector2 Draw(RandomSource random, Vector2 maximum) =>
        new(random.Range(0f, maximum.X), random.Range(0f, maximum.Y));
}
