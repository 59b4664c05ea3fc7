using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Tweening;

namespace Brewdrop.Feedback;

/// <summary>Moves the object by a displacement, once or restarting for ever, and can put it back where it was made.</summary>
public sealed class MoveTween : Component
{
    public Ease Ease;
    public bool MoveLocal;
    public bool IgnoreTimeScale;
    public bool Repeat = true;
    public float movementDirectionX;
    public float movementDirectionY;
    public float AnimationDuration;
    public bool AutoPlay = true;
    public float Delay;
    public bool StartFromCenter;
    public Vector2 defaultPosition;
    public int ltid = -1;

    /// <inheritdoc/>
    protected override void Awake() => defaultPosition = MoveMotion.Position(Transform, MoveLocal);

    /// <inheritdoc/>
    protected override void Start()
    {
        if (AutoPlay)
        {
            ScheduleCall(nameof(Play), Delay, Play);
        }
    }

    public void Play()
    {
        // One motion at a time: an earlier one left running could not be stopped any more.
        Scene.Tweens.Kill(new TweenNumber(ltid));
        var number = TweenNumber.Next();
        var move = MoveMotion.Start(Transform, MoveLocal, new Vector2(movementDirectionX, movementDirectionY), StartFromCenter, AnimationDuration)
            .SetId(number)
            .SetEase(Ease)
            .SetUnscaled(IgnoreTimeScale);
        if (Repeat)
        {
            move.SetLoops(-1);
        }

        ltid = number.Value;
    }

    public void Stop()
    {
        Scene.Tweens.Kill(new TweenNumber(ltid));
        Reset();
    }

    public void Reset() => MoveMotion.Place(Transform, MoveLocal, defaultPosition);
}
