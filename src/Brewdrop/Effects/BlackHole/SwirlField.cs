using System.Numerics;

namespace Brewdrop.Effects.BlackHole;

/// <summary>The velocity a black hole gives a body: a whirl around it and a pull into it, faster farther out up to a cap.</summary>
public static class SwirlField
{
    /// <summary>Distance beyond which the speed stops growing.</summary>
    public const float FullSpeedDistance = 4f;

    /// <summary>Speed factor per square root of distance.</summary>
    public const float SpeedPerRootDistance = 4f;

    private const float MinDistance = 0.00001f;

    /// <summary>
    /// The velocity of a body at a position around a centre: the tangent (clockwise around the centre) weighted
    /// by swirl, plus the direction to the centre weighted by pull, both times the speed factor of the distance.
    /// </summary>
    public static Vector2 VelocityAt(Vector2 centre, Vector2 position, float swirl, float pull)
    {
        var offset = centre - position;
        var distance = offset.Length();
        var inward = distance > MinDistance ? offset / distance : Vector2.Zero;

        // The inward direction turned a quarter turn counter-clockwise carries the body clockwise around the centre.
        var tangent = new Vector2(-inward.Y, inward.X);
        var speed = MathF.Sqrt(MathF.Min(distance, FullSpeedDistance)) * SpeedPerRootDistance;
        return speed * ((tangent * swirl) + (inward * pull));
    }
}
