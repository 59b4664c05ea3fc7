namespace Brewdrop.Engine.Tweening;

/// <summary>A tween that changes nothing: it runs its completion after its duration.</summary>
public sealed class DelayedCall : Tween
{
    internal DelayedCall(float seconds, Action action)
        : base(seconds) => OnComplete(action);

    /// <inheritdoc/>
    protected override void Apply(float easedProgress)
    {
    }
}
