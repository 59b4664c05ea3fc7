using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Tweening;

namespace Brewdrop.Feedback;

/// <summary>Moves the object back and forth by a displacement for ever, from the moment it starts.</summary>
public sealed class PingPongTween : Component
{
    public Ease Ease;
    public bool MoveLocal;
    public bool IgnoreTimeScale;
    public float movementDirectionX;
    public float movementDirectionY;
    public float AnimationDuration;
    public bool StartFromCenter;

    /// <inheritdoc/>
    protected override void Start() =>
        MoveMotion.Start(Transform, MoveLocal, new Vector2(movementDirectionX, movementDirectionY), StartFromCenter, AnimationDuration)
            .SetLoops(-1, LoopType.Yoyo)
            .SetEase(Ease)
            .SetUnscaled(IgnoreTimeScale);
}
