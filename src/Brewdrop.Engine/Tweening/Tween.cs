using Brewdrop.Engine.Animation;
using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Tweening;

/// <summary>
/// A timed change of a value. Configure it with the fluent setters right after creating it;
/// it starts on the next tween update of its runner, after its delay.
/// </summary>
public abstract class Tween
{
    private float elapsed;
    private bool begun;

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; private set; }

    /// <summary>Seconds waited before the first cycle.</summary>
    public float Delay { get; private set; }

    /// <summary>The named ease; ignored when <see cref="Curve"/> is set.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>A custom ease curve over 0..1, or null.</summary>
    public AnimationCurve? Curve { get; private set; }

    /// <summary>Number of cycles; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How each new cycle starts.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>True when the tween runs on real time, unaffected by the time scale.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>A free identifier for killing tweens by id; null when unset.</summary>
    public object? Id { get; private set; }

    /// <summary>The object whose destruction kills this tween; null when unlinked.</summary>
    public GameObject? Link { get; private set; }

    /// <summary>False once the tween completed or was killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>False while paused.</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>True once the last cycle ended (not when killed).</summary>
    public bool IsComplete { get; private set; }

    internal TweenRunner? Runner { get; set; }

    private Action? onComplete;
    private Action? onUpdate;

    /// <summary>Creates a tween of one cycle of this many seconds.</summary>
    protected Tween(float duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        Duration = duration;
    }

    /// <summary>Uses a named ease.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        Curve = null;
        return this;
    }

    /// <summary>Uses a custom curve as the ease (progress 0..1 in, eased progress out).</summary>
    public Tween SetEase(AnimationCurve curve)
    {
        Curve = curve ?? throw new ArgumentNullException(nameof(curve));
        return this;
    }

    /// <summary>Waits this many seconds before starting.</summary>
    public Tween SetDelay(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Delay = seconds;
        return this;
    }

    /// <summary>Repeats the tween; -1 repeats for ever.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (loops == 0 || loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be -1 or at least 1.");
        }

        Loops = loops;
        LoopType = loopType;
        return this;
    }

    /// <summary>Runs on real time (true) or game time (false).</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Tags the tween so <see cref="TweenRunner.Kill(object, bool)"/> can find it.</summary>
    public Tween SetId(object id)
    {
        Id = id;
        return this;
    }

    /// <summary>Kills the tween when the object is destroyed.</summary>
    public Tween SetLink(GameObject gameObject)
    {
        Link = gameObject;
        return this;
    }

    /// <summary>Runs an action when the last cycle ends.</summary>
    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Runs an action after every update of the value.</summary>
    public Tween OnUpdate(Action action)
    {
        onUpdate += action;
        return this;
    }

    /// <summary>Plays the tween again from its start, with its delay; a finished or killed tween is revived, so it can be reused without a new allocation.</summary>
    public void Restart()
    {
        elapsed = 0f;
        begun = false;
        IsComplete = false;
        IsPlaying = true;
        if (!IsActive)
        {
            IsActive = true;
            Runner?.Revive(this);
        }
    }

    /// <summary>Stops advancing until <see cref="Play"/>.</summary>
    public void Pause() => IsPlaying = false;

    /// <summary>Resumes a paused tween.</summary>
    public void Play() => IsPlaying = true;

    /// <summary>Stops the tween; with complete, it first jumps to its end value and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Finish();
            return;
        }

        IsActive = false;
    }

    /// <summary>Advances by the seconds of its own time base; called by the runner.</summary>
    internal void Advance(float scaledSeconds, float realSeconds)
    {
        if (!IsActive || !IsPlaying)
        {
            return;
        }

        if (Link != null && !Link.IsAlive)
        {
            IsActive = false;
            return;
        }

        elapsed += IsUnscaled ? realSeconds : scaledSeconds;
        if (elapsed < Delay)
        {
            return;
        }

        if (!begun)
        {
            begun = true;
            Begin();
        }

        var inCycles = elapsed - Delay;
        if (Duration <= 0f)
        {
            Finish();
            return;
        }

        var cycle = (int)(inCycles / Duration);
        if (Loops != -1 && cycle >= Loops)
        {
            Finish();
            return;
        }

        var local = (inCycles - (cycle * Duration)) / Duration;
        ApplyProgress(LoopType == LoopType.Yoyo && cycle % 2 == 1 ? 1f - local : local);
    }

    /// <summary>Captures start values; runs once, when the delay is over.</summary>
    protected virtual void Begin()
    {
    }

    /// <summary>Sets the value for eased progress (0 = start, 1 = end; may overshoot).</summary>
    protected abstract void Apply(float easedProgress);

    private void ApplyProgress(float linear)
    {
        Apply(Curve?.Evaluate(linear) ?? EaseFunctions.Evaluate(Ease, linear));
        onUpdate?.Invoke();
    }

    private void Finish()
    {
        if (!begun)
        {
            begun = true;
            Begin();
        }

        var endsBackwards = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        ApplyProgress(endsBackwards ? 0f : 1f);
        IsActive = false;
        IsComplete = true;
        onComplete?.Invoke();
    }
}
