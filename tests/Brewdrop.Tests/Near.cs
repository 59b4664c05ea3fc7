using System.Numerics;

namespace Brewdrop.Tests;

/// <summary>Equality within float rounding, for positions and scales that pass through transforms and tweens.</summary>
internal static class Near
{
    public const float Tolerance = 1e-4f;

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = Tolerance)
    {
        if (Vector2.Distance(expected, actual) > tolerance)
        {
            Assert.Fail($"Expected {expected} but got {actual}.");
        }
    }

    public static void Equal(float expected, float actual, float tolerance = Tolerance) =>
        Assert.InRange(actual, expected - tolerance, expected + tolerance);
}
