using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Engine.Core;

namespace Brewdrop.Feedback.Potion;

/// <summary>
/// One eye of a potion: its pupil looks at the potion being dropped, or at the dropper when none falls; the
/// potion in the dropper and the falling one look straight down. The pupil sits on a circle round the eye's
/// centre, or glides along the eye's outline.
/// </summary>
public sealed class EyeController : Component
{
    public Transform? pupil;
    public Vector2 lookDirection = new(0f, 1f);
    public EyeOutline? eyeOutline;
    public bool useRadius;
    public float pupilRadius;
    public Element? element;

    private const float MinDistance = 0.00001f;
    private const float GlideFraction = 0.06f;
    private const int OutlineResolution = 4;
    private const int OutlineIterations = 2;
    private const float SettledDistance = 0.000001f;

    private static readonly Vector2 Down = new(0f, -1f);

    // What the pupil was last placed from; when none of it changed and the pupil has arrived, the frame has nothing to do.
    private bool settled;
    private long placedVersion;
    private Transform? placedTarget;
    private long placedTargetVersion;
    private bool placedLookingDown;

    /// <inheritdoc/>
    protected override void Awake() => element = GameObject.GetComponentInParent<Element>();

    /// <inheritdoc/>
    protected override void OnEnable() => settled = false;

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        // After the frame's moves and tweens, so the pupil goes where everything ends up, even on the frame a blink reopens the eye.
        var holder = ElementHolder.Instance;
        if (holder == null || pupil == null)
        {
            return;
        }

        var dropped = holder.droppedElement;
        var target = dropped != null ? dropped.Transform : holder.dropperRenderer?.Transform;
        var targetVersion = target?.HierarchyVersion ?? 0;
        var lookingDown = element != null && (holder.heldElement == element || dropped == element);
        if (settled && pupil.HierarchyVersion == placedVersion && target == placedTarget && targetVersion == placedTargetVersion && lookingDown == placedLookingDown)
        {
            return;
        }

        var eye = Transform.Position;
        lookDirection = lookingDown ? Down : DirectionTo(eye, target);
        settled = useRadius ? PlaceOnCircle(eye) : GlideAlongOutline(eye);
        placedVersion = pupil.HierarchyVersion;
        placedTarget = target;
        placedTargetVersion = targetVersion;
        placedLookingDown = lookingDown;
    }

    private static Vector2 DirectionTo(Vector2 eye, Transform? target)
    {
        if (target == null)
        {
            return Vector2.Zero;
        }

        var offset = target.Position - eye;
        var distance = offset.Length();
        return distance > MinDistance ? offset / distance : Vector2.Zero;
    }

    private bool PlaceOnCircle(Vector2 eye)
    {
        pupil!.Position = eye + (lookDirection * (pupilRadius * pupil.LossyScale.X));
        return true;
    }

    private bool GlideAlongOutline(Vector2 eye)
    {
        if (eyeOutline == null || !Matrix3x2.Invert(Transform.LocalToWorld, out var worldToEye))
        {
            return true;
        }

        var seen = Vector2.Transform(eye + lookDirection, worldToEye);
        var goal = Transform.TransformPoint(eyeOutline.NearestPoint(seen, OutlineResolution, OutlineIterations));
        var position = pupil!.Position;
        var remaining = goal - position;
        if (remaining.LengthSquared() < SettledDistance * SettledDistance)
        {
            return true;
        }

        pupil.Position = position + (remaining * GlideFraction);
        return false;
    }
}
