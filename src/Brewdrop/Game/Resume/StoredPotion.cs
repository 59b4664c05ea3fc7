using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Engine.Physics;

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

    /// <summary>
    /// The fastest a stored potion can move, in units per second. No body leaves a physics step faster than the
    /// engine's limit, and what moves a potion between steps (an explosion's kick) adds a few units at most.
    /// </summary>
    public const float MaxSpeed = 2f * PhysicsWorld.MaxSpeed;

    /// <summary>The fastest a stored potion can turn, in degrees per second, for the same reason.</summary>
    public const float MaxSpin = 2f * PhysicsWorld.MaxSpin;

    /// <summary>What is wrong with it for a game within these limits, or null.</summary>
    public string? Problem(RunLimits limits)
    {
        if (!limits.InField(X, Y))
        {
            return "a potion outside the field";
        }

        if (!float.IsFinite(Angle))
        {
            return "a potion turned by a number that is not finite";
        }

        // Comparisons with NaN are false, so a speed that is not a number is refused too.
        if (!(new Vector2(VelocityX, VelocityY).Length() <= MaxSpeed && new Vector2(LastVelocityX, LastVelocityY).Length() <= MaxSpeed && MathF.Abs(Spin) <= MaxSpin))
        {
            return "a potion faster than physics moves one";
        }

        return new StoredPick(Kind, Effect).Problem(limits.KindCount);
    }
}
