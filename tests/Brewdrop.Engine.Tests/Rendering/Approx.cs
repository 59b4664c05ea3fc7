/*
 * Lets tests accept the small rounding errors of float arithmetic, up to a tolerance of 0.001
 * unless the caller gives another.
 */
using System.Numerics;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Engine.Tests.Rendering;

/// <summary>Float comparisons for vectors and colours, with a message that shows both values.</summary>
internal static class Approx
{
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
    }

    public static void Equal(Color expected, Color actual, float tolerance = 1e-3f)
    {
        // Each channel must be within the tolerance by itself, alpha included, so one bad channel
        // fails the whole colour.
        var close = MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance
            && MathF.Abs(expected.B - actual.B) <= tolerance && MathF.Abs(expected.A - actual.A) <= tolerance;
        Assert.True(close, $"Expected {expected}, got {actual}.");
    }
}
