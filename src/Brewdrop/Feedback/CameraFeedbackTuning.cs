using System.Numerics;
using Brewdrop.Engine.Tweening;

namespace Brewdrop.Feedback;

/// <summary>The game camera's feel, sized for a 6-unit-wide field seen with an orthographic size of 6.4.</summary>
public static class CameraFeedbackTuning
{
    /// <summary>A camera feedback with the game's values; add it after the camera has its authored size and place.</summary>
    public static CameraFeedback Create() => new()
    {
        // A blast jolts the view mostly upwards, a few hundredths of the field, and settles fast.
        explosionPunch = new Vector2(0.08f, 0.2f),
        explosionDuration = 0.35f,
        explosionEase = Ease.OutQuad,
        explosionDelay = 0.05f,
        explosionVibrato = 7,
        explosionElasticity = 0.6f,

        // A black hole rumbles sideways, three short swings in a row.
        blackHolePunch = new Vector2(0.14f, 0.05f),
        blackHoleDuration = 0.3f,
        blackHoleDelay = 0.05f,
        blackHoleVibrato = 9,
        blackHoleElasticity = 0.9f,
        blackHoleLoops = 3,

        // Close enough to feel like a push in, wide enough to keep the inner faces of both walls in sight.
        zoomedOrthoSize = 5.8f,
        zoomDuration = 1f,
    };
}
