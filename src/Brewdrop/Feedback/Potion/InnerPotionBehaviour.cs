using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Timing;

namespace Brewdrop.Feedback.Potion;

/// <summary>
/// The inside of a potion: its two inner parts turn back upright while the potion tumbles, and the second
/// one swells and shrinks across, each potion at its own pace. Works every second frame.
/// </summary>
public sealed class InnerPotionBehaviour : Component
{
    public Transform? liquid;
    public Transform? bubble;
    public float pulseStep = 0.05f;
    public bool bubbleShrinking;

    private const float UprightRate = 3f;
    private const float NarrowestBubble = 1f;
    private const float WidestBubble = 3f;

    // Below this the part is upright to the eye; leaving it alone spares its children a moved transform.
    private const float UprightDegrees = 0.001f;

    /// <inheritdoc/>
    protected override void Start() => pulseStep = Scene.Random.Range(0f, pulseStep);

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Scene.Clock.FrameCount % 2 != 0)
        {
            return;
        }

        var fraction = MathF.Min(UprightRate * Clock.FixedStepSeconds, 1f);
        TurnUpright(liquid, fraction);
        TurnUpright(bubble, fraction);
        if (bubble != null)
        {
            Pulse(bubble);
        }
    }

    private static void TurnUpright(Transform? part, float fraction)
    {
        if (part == null)
        {
            return;
        }

        var rotation = part.Rotation;
        var radians = rotation * MathF.PI / 180f;
        var up = new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
        var turned = Vector2.Lerp(up, Vector2.UnitY, fraction);
        if (turned.LengthSquared() == 0f)
        {
            return;
        }

        var upright = MathF.Atan2(-turned.X, turned.Y) * 180f / MathF.PI;
        if (MathF.Abs(Remainder(upright - rotation)) >= UprightDegrees)
        {
            part.Rotation = upright;
        }
    }

    private void Pulse(Transform part)
    {
        var scale = part.LocalScale;
        if (bubbleShrinking)
        {
            scale.X -= pulseStep;
            bubbleShrinking = scale.X >= NarrowestBubble;
        }
        else
        {
            scale.X += pulseStep;
            bubbleShrinking = scale.X > WidestBubble;
        }

        part.LocalScale = scale;
    }

    // The same turn within −180..180 degrees.
    private static float Remainder(float degrees) => degrees - (360f * MathF.Round(degrees / 360f));
}
