using System.Numerics;

namespace Brewdrop.Samples;

/// <summary>Places circles as if dropped straight down one by one onto a floor and onto each other.</summary>
internal sealed class PileLayout(float floorTop)
{
    private readonly List<(Vector2 Centre, float Radius)> placed = [];

    /// <summary>Drops a circle at x and returns where it comes to rest.</summary>
    public Vector2 Drop(float x, float radius)
    {
        var y = floorTop + radius;
        foreach (var (centre, r) in placed)
        {
            var reach = radius + r;
            var dx = x - centre.X;
            if (MathF.Abs(dx) < reach)
            {
                y = MathF.Max(y, centre.Y + MathF.Sqrt((reach * reach) - (dx * dx)));
            }
        }

        var rest = new Vector2(x, y);
        placed.Add((rest, radius));
        return rest;
    }
}
