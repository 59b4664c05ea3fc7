using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Feedback.Potion;

/// <summary>
/// The inside of a potion: its two inner parts turn back upright while the potion tumbles, and the second
/// one swells and shrinks across, each potion at its own pace. Works every second frame, moved with every
/// other potion's inside by the scene's <see cref="PotionVisuals"/>.
/// </summary>
public sealed class InnerPotionBehaviour : PotionPart
{
    public Transform? liquid;
    public Transform? bubble;
    public float pulseStep = 0.05f;
    public bool bubbleShrinking;

    internal const float UprightRate = 3f;
    private const float NarrowestBubble = 1f;
    private const float WidestBubble = 3f;

    // Below this the part is upright to the eye; leaving it alone spares its children a moved transform.
    private const float UprightDegrees = 0.001f;

    // The pose each part was last found upright in; until it moves, nothing needs working out again.
    private long liquidUprightVersion = -1;
    private long bubbleUprightVersion = -1;

    /// <summary>The body the potion tumbles with; null when it has none.</summary>
    internal Rigidbody2D? Body { get; private set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        pulseStep = Scene.Random.Range(0f, pulseStep);
        Body = GameObject.GetComponentInParent<Rigidbody2D>();
        base.Start();
    }

    /// <inheritdoc/>
    private protected override void JoinWalk(PotionVisuals visuals) => visuals.Add(this);

    /// <inheritdoc/>
    private protected override void LeaveWalk(PotionVisuals visuals) => visuals.Remove(this);

    /// <summary>
    /// One step of the inside, on an even frame; a potion asleep in the pile does not tumble, so its parts stay as
    /// upright as they were. A part is left alone while it has not moved since it was found upright; a body awake
    /// in the last step has all but surely moved its parts, so they are turned without asking first.
    /// </summary>
    internal void Step(float fraction, bool resting)
    {
        var moved = !resting && Body != null;
        if (liquid != null && !resting && (moved || liquid.HierarchyVersion != liquidUprightVersion) && TurnUpright(liquid, fraction))
        {
            liquidUprightVersion = liquid.HierarchyVersion;
        }

        if (bubble == null)
        {
            return;
        }

        if (resting)
        {
            Pulse(bubble);
            return;
        }

        var upright = (!moved && bubble.HierarchyVersion == bubbleUprightVersion) || TurnUpright(bubble, fraction);
        Pulse(bubble);

        // Swelling changes only the scale, so a bubble found upright stays so.
        if (upright)
        {
            bubbleUprightVersion = bubble.HierarchyVersion;
        }
    }

    /// <summary>Turns a part a step back towards upright; true when it is already upright and was left alone.</summary>
    private static bool TurnUpright(Transform part, float fraction)
    {
        // The world rotation read and written through the parent's, worked out once.
        var parentRotation = part.Parent?.Rotation ?? 0f;
        var rotation = part.LocalRotation + parentRotation;
        var (sin, cos) = MathF.SinCos(rotation * MathF.PI / 180f);
        var up = new Vector2(-sin, cos);
        var turned = Vector2.Lerp(up, Vector2.UnitY, fraction);
        if (turned.LengthSquared() == 0f)
        {
            return false;
        }

        var upright = MathF.Atan2(-turned.X, turned.Y) * 180f / MathF.PI;
        if (MathF.Abs(Remainder(upright - rotation)) < UprightDegrees)
        {
            return true;
        }

        part.LocalRotation = upright - parentRotation;
        return false;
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
