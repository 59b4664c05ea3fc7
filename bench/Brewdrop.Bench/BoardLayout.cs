using System.Numerics;
using Brewdrop.Board;

namespace Brewdrop.Bench;

/// <summary>Where the benchmark's potions start: a staggered grid over the floor, the same for both worlds.</summary>
public static class BoardLayout
{
    /// <summary>Number of potions on the board.</summary>
    public const int Count = 150;

    /// <summary>Diameter of every potion.</summary>
    public const float Diameter = 0.52f;

    /// <summary>Mass of every potion.</summary>
    public const float Mass = 1.5f;

    /// <summary>Seconds of play before measuring, so a settled board has gone to sleep.</summary>
    public const float SettleSeconds = 15f;

    /// <summary>Where the black hole of the swirled board sits: where a gravity merge opens one.</summary>
    public static readonly Vector2 BlackHoleCentre = new(0f, 1f);

    /// <summary>The gravity of a frame: straight down when settled, swaying when awake, none in the black hole's swirl.</summary>
    public static Vector2 GravityAt(BoardState state, long frame)
    {
        if (state == BoardState.Settled)
        {
            return new Vector2(0f, -9.81f);
        }

        if (state == BoardState.BlackHole)
        {
            return Vector2.Zero;
        }

        var angle = 0.5f * MathF.Sin(frame * 0.05f);
        return new Vector2(9.81f * MathF.Sin(angle), -9.81f * MathF.Cos(angle));
    }

    /// <summary>The start positions.</summary>
    public static IEnumerable<Vector2> Positions()
    {
        const int columns = 10;
        const float spacing = 0.58f;
        for (var i = 0; i < Count; i++)
        {
            var row = i / columns;
            var column = i % columns;
            var stagger = row % 2 == 0 ? 0f : spacing / 2f;
            var x = -FieldLayout.InnerHalfWidth + 0.3f + (column * spacing) + stagger;
            var y = FieldLayout.FloorTop + 0.3f + (row * spacing);
            yield return new Vector2(Math.Min(x, FieldLayout.InnerHalfWidth - 0.3f), y);
        }
    }
}
