using System.Numerics;

namespace Brewdrop.Engine.Tweening;

/// <summary>Shakes a vector away from its start value and back, in a decaying wave, ending where it began.</summary>
public sealed class PunchTween : Tween
{
    private readonly Func<Vector2> getter;
    private readonly Action<Vector2> setter;
    private readonly Vector2 punch;
    private readonly int vibrato;
    private readonly float elasticity;
    private Vector2 start;

    /// <summary>What is punched, when known: a new punch of the same target first completes this one.</summary>
    internal object? Target { get; set; }

    internal PunchTween(Func<Vector2> getter, Action<Vector2> setter, Vector2 punch, float duration, int vibrato, float elasticity)
        : base(duration)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(vibrato, 1);
        this.getter = getter;
        this.setter = setter;
        this.punch = punch;
        this.vibrato = vibrato;
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
        SetEase(Ease.Linear);
    }

    /// <inheritdoc/>
    protected override void Begin() => start = getter();

    /// <inheritdoc/>
    protected override void Apply(float easedProgress)
    {
        // Half-waves: the first goes the full punch away, the ones back are scaled by the elasticity,
        // and the whole wave decays to rest at the end.
        var wave = MathF.Sin(easedProgress * MathF.PI * vibrato);
        if (wave < 0f)
        {
            wave *= elasticity;
        }

        setter(start + (punch * wave * (1f - easedProgress)));
    }
}
