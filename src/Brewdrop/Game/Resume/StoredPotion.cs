using Brewdrop.Board;

namespace Brewdrop.Game.Resume;

/// <summary>One potion in play: kind, effect, place, angle (degrees), velocities and where it is in its fall.</summary>
public sealed record StoredPotion
{
    public int Kind { get; init; }

    public EffectType Effect { get; init; }

    public float X { get; init; }

    public float Y { get; init; }

    public float Angle { get; init; }

    public float VelocityX { get; init; }

    public float VelocityY { get; init; }

    /// <summary>Angular velocity in degrees per second.</summary>
    public float Spin { get; init; }

    /// <summary>The velocity of the frame before, which decides which of two merging potions stays.</summary>
    public float LastVelocityX { get; init; }

    public float LastVelocityY { get; init; }

    public bool Falling { get; init; }

    public bool FirstContact { get; init; }

    /// <summary>The potion just dropped, which joins the board when it first touches something.</summary>
    public bool Dropped { get; init; }

    /// <summary>What is wrong with it for these kinds, or null.</summary>
    public string? Problem(int kindCount)
    {
        float[] numbers = [X, Y, Angle, VelocityX, VelocityY, Spin, LastVelocityX, LastVelocityY];
        return !numbers.All(float.IsFinite) ? "a potion with a number that is not finite" : new StoredPick(Kind, Effect).Problem(kindCount);
    }
}
