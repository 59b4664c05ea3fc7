namespace Brewdrop.Engine.Tweening;

/// <summary>Tweens a value read and written through delegates, from its value at the start (or a given one) to a target.</summary>
public sealed class PropertyTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private readonly bool hasFrom;
    private T from;

    internal PropertyTween(Func<T> getter, Action<T> setter, T to, float duration, Func<T, T, float, T> lerp, bool hasFrom, T from)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        this.hasFrom = hasFrom;
        this.from = from;
        To = to;
    }

    /// <summary>The end value.</summary>
    public T To { get; }

    /// <inheritdoc/>
    protected override void Begin()
    {
        if (!hasFrom)
        {
            from = getter();
        }
    }

    /// <inheritdoc/>
    protected override void Apply(float easedProgress)
    {
        // from + (to - from) * 1 can round off the target, so the end is set exactly.
        setter(easedProgress == 1f ? To : lerp(from, To, easedProgress));
    }
}
