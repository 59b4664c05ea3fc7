using System.Numerics;
using Brewdrop.Engine.Animation;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Timing;
using Brewdrop.Engine.Tweening;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Feedback;

/// <summary>
/// Short reward animations on the interface. The currency flight pops coins up around a start point, lets
/// them hang for a moment, rushes them to an end point, where each swells once and vanishes.
/// </summary>
public sealed class FeedbackManager : Component
{
    /// <summary>Game seconds before the first coin appears.</summary>
    public const float FlightStartDelay = 0.8f;

    /// <summary>Seconds a coin takes to grow in.</summary>
    public const float GrowSeconds = 0.8f;

    /// <summary>Seconds a grown coin hangs before it flies.</summary>
    public const float HangSeconds = 0.3f;

    /// <summary>Seconds of the flight to the end point.</summary>
    public const float FlySeconds = 1f;

    /// <summary>Seconds of the swell at the end point.</summary>
    public const float PunchSeconds = 0.3f;

    /// <summary>How far from the start point, in canvas units, a coin may appear.</summary>
    public const float ScatterRadius = 50f;

    /// <summary>The size a coin swells to at the end point before it returns and vanishes.</summary>
    public const float PunchScale = 1.5f;

    /// <summary>Seconds a coin lives, from appearing to vanishing.</summary>
    public const float CoinLifetime = GrowSeconds + HangSeconds + FlySeconds + PunchSeconds;

    // Up to the swell and back down, for the last part of a coin's life.
    private static readonly AnimationCurve Punch = new(new Keyframe(0f, 0f, 4f, 4f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f, -4f, -4f));

    public static FeedbackManager? Instance;

    /// <summary>The coin that flies: an object with a UI rectangle whose rotation every copy keeps.</summary>
    public ObjectTemplate? currencyIconTemplate;

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Starts a flight of <paramref name="count"/> coins from <paramref name="start"/> to <paramref name="end"/>, under <paramref name="parent"/>; flights may overlap.</summary>
    public void PlayCurrencyFlight(Transform? start, Transform? end, int count, Transform? parent) =>
        StartTask(CurrencyFlight(start, end, count, parent), nameof(PlayCurrencyFlight));

    private IEnumerator<Wait?> CurrencyFlight(Transform? start, Transform? end, int count, Transform? parent)
    {
        yield return Wait.Seconds(FlightStartDelay);
        if (count <= 0 || currencyIconTemplate == null || parent?.GameObject.GetComponent<UiRect>() is not { } layer
            || PointIn(layer, start) is not { } from || PointIn(layer, end) is not { } to)
        {
            yield break;
        }

        // Both points are read once: the coins head for where the end was when they set off.
        for (var i = 0; i < count; i++)
        {
            if (i > 0)
            {
                yield return null;
            }

            Launch(parent, from + (ScatterRadius * Scatter()), to);
        }
    }

    private void Launch(Transform parent, Vector2 at, Vector2 to)
    {
        var coin = Scene.Instantiate(currencyIconTemplate!, parent);
        var rect = coin.GetComponent<UiRect>() ?? coin.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = at;
        coin.Transform.LocalScale = Vector2.Zero;

        // The chain belongs to the coin: each step starts when the last one ends, and the coin goes with the last.
        coin.Transform.TweenScale(1f, GrowSeconds).SetEase(Ease.InOutBack).SetLink(coin).OnComplete(() =>
            Scene.Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, to, FlySeconds).SetDelay(HangSeconds).SetEase(Ease.InExpo).SetLink(coin).OnComplete(() =>
                coin.Transform.TweenScale(PunchScale, PunchSeconds).SetEase(Punch).SetLink(coin).OnComplete(() => Scene.Destroy(coin))));
    }

    // The x and y of a random point on the unit sphere: within the unit disc, gathering towards its rim.
    private Vector2 Scatter()
    {
        var z = Scene.Random.Range(-1f, 1f);
        var angle = Scene.Random.Range(0f, 2f * MathF.PI);
        var ring = MathF.Sqrt(1f - (z * z));
        return new Vector2(ring * MathF.Cos(angle), ring * MathF.Sin(angle));
    }

    // A point's place in the layer, in canvas units from its top-left corner; null for a point that is no rectangle of a canvas.
    private static Vector2? PointIn(UiRect layer, Transform? point)
    {
        if (point == null || !point.GameObject.IsAlive || point.GameObject.GetComponent<UiRect>() is not { } rect)
        {
            return null;
        }

        var scale = layer.GameObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        return (rect.ScreenPivot - layer.ScreenRect.Position) / scale;
    }
}
