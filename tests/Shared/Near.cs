using System.Numerics;

namespace Brewdrop.Testing;

/// <summary>Equality within float rounding, for positions, scales and frame times that pass through transforms, tweens and sums.</summary>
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
