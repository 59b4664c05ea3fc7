using System.Numerics;
using Brewdrop.Effects;
using Brewdrop.Effects.BlackHole;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Tweening;
using Brewdrop.Game;
using Brewdrop.Ui;

namespace Brewdrop.Feedback;

/// <summary>
/// The game camera's moves: a position punch for explosions and a repeated one for black holes, the zoom back
/// to the normal view when a game is set up, and the zoom in at game over that opens the end screen. With reduced
/// motion the view keeps still: no shakes, no zooms, and the end screen opens after the same time.
/// </summary>
public sealed class CameraFeedback : Component, IGameCamera
{
    public static CameraFeedback? Instance;

    public Vector2 initialLocalPosition;
    public Vector2 explosionPunch;
    public float explosionDuration = 0.05f;
    public Ease explosionEase;
    public float explosionDelay = 0.05f;
    public int explosionVibrato = 5;
    public float explosionElasticity = 0.5f;
    public Vector2 blackHolePunch;
    public float blackHoleDuration = 0.05f;
    public Ease blackHoleEase;
    public float blackHoleDelay = 0.05f;
    public int blackHoleVibrato = 5;
    public float blackHoleElasticity = 0.5f;
    public int blackHoleLoops = 3;
    public float initialOrthoSize;
    public float zoomedOrthoSize = 6f;
    public float zoomDuration = 1f;
    public Camera targetCamera = null!;

    /// <summary>The screens, whose end view opens when the game-over zoom ends.</summary>
    public IGameScreens? screens;

    private Tween? zoom;

    /// <inheritdoc/>
    protected override void Awake()
    {
        Instance = this;
        initialLocalPosition = Transform.LocalPosition;
        targetCamera = GetComponent<Camera>() ?? throw new InvalidOperationException($"{nameof(CameraFeedback)} needs a {nameof(Camera)} on '{GameObject.Name}'.");
        initialOrthoSize = targetCamera.OrthographicSize;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        Scene.Events.Listen(this, (in ExplosionWentOff _) => PlayExplosionShake());
        Scene.Events.Listen(this, (in BlackHoleOpened _) => PlayBlackHoleShake());
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void PlayExplosionShake()
    {
        if (!AccessibilityOptions.IsMotionReduced)
        {
            Punch(explosionPunch, explosionDuration, explosionVibrato, explosionElasticity, explosionDelay, 1).SetEase(explosionEase);
        }
    }

    public void PlayBlackHoleShake()
    {
        if (!AccessibilityOptions.IsMotionReduced)
        {
            Punch(blackHolePunch, blackHoleDuration, blackHoleVibrato, blackHoleElasticity, blackHoleDelay, Math.Max(1, blackHoleLoops)).SetEase(blackHoleEase);
        }
    }

    public void ResetZoom()
    {
        // A shake cut short here would leave the view off centre, so the camera goes back to rest too.
        StopShake();
        if (AccessibilityOptions.IsMotionReduced)
        {
            zoom?.Kill();
            zoom = null;
            targetCamera.OrthographicSize = initialOrthoSize;
            return;
        }

        targetCamera.OrthographicSize = zoomedOrthoSize;
        ZoomTo(initialOrthoSize).SetEase(Ease.InBack);
    }

    public Tween ZoomOnGameOver()
    {
        if (AccessibilityOptions.IsMotionReduced)
        {
            // The view stays as it is; the end screen still waits as long as the zoom would have taken.
            zoom?.Kill();
            zoom = Scene.Tweens.DelayedCall(zoomDuration, ShowEndView).SetLink(GameObject);
            return zoom;
        }

        return ZoomTo(zoomedOrthoSize).SetEase(Ease.OutExpo).OnComplete(ShowEndView);
    }

    private void ShowEndView() => screens?.ShowEndView();

    private Tween Punch(Vector2 punch, float duration, int vibrato, float elasticity, float delay, int loops)
    {
        // Each punch starts from rest, so quick repeats never add up and the camera never drifts.
        StopShake();
        return Transform.PunchPosition(punch, duration, vibrato, elasticity)
            .SetId(Transform)
            .SetDelay(delay)
            .SetLoops(loops);
    }

    private void StopShake()
    {
        Scene.Tweens.Kill(Transform);
        Transform.LocalPosition = initialLocalPosition;
    }

    // The camera has one zoom at a time: a new one replaces the one running, whose completion never comes.
    private Tween ZoomTo(float size)
    {
        zoom?.Kill();
        zoom = Scene.Tweens.To(() => targetCamera.OrthographicSize, v => targetCamera.OrthographicSize = v, size, zoomDuration).SetLink(GameObject);
        return zoom;
    }
}
