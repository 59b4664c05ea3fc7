using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Timing;

namespace Brewdrop.Engine.Tweening;

/// <summary>Creates and advances the tweens of a scene, once per frame after the updates.</summary>
public sealed class TweenRunner
{
    private static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + ((b - a) * t);
    private static readonly Func<Vector2, Vector2, float, Vector2> LerpVector = static (a, b, t) => a + ((b - a) * t);
    private static readonly Func<Color, Color, float, Color> LerpColor = Color.LerpUnclamped;

    private readonly List<Tween> tweens = [];
    private readonly Clock clock;

    private float punchStrength = 1f;

    internal TweenRunner(Clock clock) => this.clock = clock;

    /// <summary>
    /// How strongly punches made from now on move, 0..1: it scales their reach, their length and their number of
    /// swings. 1 (the default) plays them as asked; lower values give a short, small nudge for players who want less motion.
    /// </summary>
    public float PunchStrength
    {
        get => punchStrength;
        set => punchStrength = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Number of tweens that have not completed or been killed.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in tweens)
            {
                count += tween.IsActive ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>Tweens a float read and written through delegates.</summary>
    public PropertyTween<float> To(Func<float> getter, Action<float> setter, float to, float duration) =>
        Add(new PropertyTween<float>(getter, setter, to, duration, LerpFloat, hasFrom: false, default));

    /// <summary>Tweens a vector read and written through delegates.</summary>
    public PropertyTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Add(new PropertyTween<Vector2>(getter, setter, to, duration, LerpVector, hasFrom: false, default));

    /// <summary>Tweens a colour read and written through delegates.</summary>
    public PropertyTween<Color> To(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Add(new PropertyTween<Color>(getter, setter, to, duration, LerpColor, hasFrom: false, default));

    /// <summary>Tweens a plain number from one value to another, handing each value to a callback.</summary>
    public PropertyTween<float> Value(float from, float to, float duration, Action<float> onValue) =>
        Add(new PropertyTween<float>(() => from, onValue, to, duration, LerpFloat, hasFrom: true, from));

    /// <summary>Shakes a vector away from its value and back to it.</summary>
    public PunchTween Punch(Func<Vector2> getter, Action<Vector2> setter, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Add(Softened(getter, setter, punch, duration, vibrato, elasticity));

    /// <summary>Punches a known target, first completing a punch still running on it, so the new one starts from rest.</summary>
    internal PunchTween Punch(object target, Func<Vector2> getter, Action<Vector2> setter, Vector2 punch, float duration, int vibrato, float elasticity)
    {
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            if (tweens[i] is PunchTween running && running.IsActive && Equals(running.Target, target))
            {
                running.Kill(complete: true);
            }
        }

        var tween = Softened(getter, setter, punch, duration, vibrato, elasticity);
        tween.Target = target;
        return Add(tween);
    }

    /// <summary>Runs an action after some seconds (game time unless made unscaled).</summary>
    public DelayedCall DelayedCall(float seconds, Action action) => Add(new DelayedCall(seconds, action));

    /// <summary>Kills every active tween with this id; returns how many.</summary>
    public int Kill(object id, bool complete = false)
    {
        // A completion may start a tween with the same id; that one is new and keeps running.
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && Equals(tween.Id, id))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Kills, without completing, every tween linked to an object.</summary>
    public void KillLinkedTo(GameObject gameObject)
    {
        foreach (var tween in tweens)
        {
            if (tween.Link == gameObject)
            {
                tween.Kill();
            }
        }
    }

    internal void Update()
    {
        // Tweens created by a completion start with the next update.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            tweens[i].Advance(clock.FrameDeltaTime, clock.UnscaledDeltaTime);
        }

        tweens.RemoveAll(static t => !t.IsActive);
    }

    internal void Revive(Tween tween)
    {
        if (!tweens.Contains(tween))
        {
            tweens.Add(tween);
        }
    }

    private PunchTween Softened(Func<Vector2> getter, Action<Vector2> setter, Vector2 punch, float duration, int vibrato, float elasticity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(vibrato, 1);
        var strength = punchStrength;
        var swings = Math.Max(1, (int)MathF.Round(vibrato * strength));
        return new PunchTween(getter, setter, punch * strength, duration * strength, swings, elasticity);
    }

    private T Add<T>(T tween)
        where T : Tween
    {
        tween.Runner = this;
        tweens.Add(tween);
        return tween;
    }
}
