using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Timing;
using Brewdrop.Engine.Tweening;

namespace Brewdrop.Board;

/// <summary>
/// The area above the overflow line. A settled element inside it starts the game-over countdown and a fast
/// red pulse of the line; settled elements only in the warning area below give a slow pulse.
/// </summary>
public sealed class ForbiddenZone : Component
{
    public static ForbiddenZone? Instance;

    public ZoneState state = ZoneState.Inactive;
    public float inertDelay = 0.4f;
    public float gameOverDelay = 2f;
    public Color warningColor = new(1f, 0.75f, 0.2f);
    public Color forbiddenColor = new(1f, 0.2f, 0.25f);
    public List<Element> zoneElements = [];
    public SpriteRenderer? zoneRenderer;
    public WarningZone? warningZone;
    public TimerTask? countdown;
    public Tween? flashTween;

    private const float ForbiddenPulseSeconds = 0.3f;
    private const float WarningPulseSeconds = 1f;
    private const float PulseDelay = 0.5f;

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

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        var element = other.GameObject.GetComponentInParent<Element>();
        if (element != null && !zoneElements.Contains(element))
        {
            zoneElements.Add(element);
        }
    }

    /// <inheritdoc/>
    protected override void OnTriggerExit(Collider other)
    {
        var element = other.GameObject.GetComponentInParent<Element>();
        if (element != null)
        {
            zoneElements.Remove(element);
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var settledAbove = CountSettled(zoneElements);
        var settledBelow = warningZone == null ? 0 : CountSettled(warningZone.warningElements);
        if (settledAbove > 0 && state != ZoneState.Forbidden)
        {
            state = ZoneState.Forbidden;
            Flash(forbiddenColor, ForbiddenPulseSeconds);
            countdown = StartTask(GameOverCountdown(), nameof(GameOverCountdown));
        }

        if (settledBelow > 0 && (state == ZoneState.Inactive || (settledAbove == 0 && state == ZoneState.Forbidden)))
        {
            state = ZoneState.Warning;
            Flash(warningColor, WarningPulseSeconds);
            StopTask(countdown);
        }

        if (settledAbove == 0 && settledBelow == 0 && state != ZoneState.Inactive)
        {
            state = ZoneState.Inactive;
            StopFlash();
            StopTask(countdown);
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (state != ZoneState.Inactive)
        {
            state = ZoneState.Inactive;
            StopFlash();
            StopTask(countdown);
        }
    }

    /// <summary>Forgets the elements above the line and clears it, after a revive; a countdown under way stops.</summary>
    public void ResetZone()
    {
        zoneElements.Clear();
        Clear();
    }

    /// <summary>Forgets the elements of both areas and clears the line, at the end of a game; a countdown under way stops.</summary>
    public void ClearZones()
    {
        zoneElements.Clear();
        warningZone?.warningElements.Clear();
        Clear();
    }

    // A countdown left running would end the game that comes next.
    private void Clear()
    {
        StopTask(countdown);
        state = ZoneState.Inactive;
        StopFlash();
        SetLineColor(Color.Clear);
    }

    private IEnumerator<Wait?> GameOverCountdown()
    {
        yield return Wait.Seconds(gameOverDelay);
        Scene.Events.Raise(default(OverflowCountdownEnded));
    }

    private void Flash(Color color, float duration)
    {
        flashTween?.Kill();
        SetLineColor(color.WithAlpha(0f));
        if (zoneRenderer != null)
        {
            var line = zoneRenderer;
            flashTween = Scene.Tweens.To(() => line.Color, c => line.Color = c, color, duration)
                .SetEase(Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo)
                .SetDelay(PulseDelay)
                .SetLink(GameObject);
        }
    }

    private void StopFlash()
    {
        flashTween?.Kill();
        SetLineColor(Color.Clear);
    }

    private void SetLineColor(Color color)
    {
        if (zoneRenderer != null)
        {
            zoneRenderer.Color = color;
        }
    }

    private static int CountSettled(List<Element> elements)
    {
        var count = 0;
        foreach (var element in elements)
        {
            count += element.isFalling ? 0 : 1;
        }

        return count;
    }
}
