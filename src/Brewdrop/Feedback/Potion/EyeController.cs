using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Engine.Core;

namespace Brewdrop.Feedback.Potion;

/// <summary>
/// One eye of a potion: its pupil looks at the potion being dropped, or at the dropper when none falls; the
/// potion in the dropper and the falling one look straight down. The pupil sits on a circle round the eye's
/// centre, or glides along the eye's outline. Moved with every other eye, once a frame after the frame's moves and
/// tweens, by the scene's <see cref="PotionVisuals"/>.
/// </summary>
public sealed class EyeController : PotionPart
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

    // A potion creeping in the pile moves its eyes by far less than a pixel a frame, and the pupil, a few hundredths
    // of a unit from the centre, by far less still: the pupil is aimed again once the eye has moved or turned this much.
    private const float CreepDistance = 0.002f;
    private const float CreepTurn = 0.002f;

    private static readonly Vector2 Down = new(0f, -1f);

    private const long UnknownVersion = -1;

    // The eye's place in the world, kept until the eye or a parent moves: a board of potions at rest only looks round.
    private long poseVersion = UnknownVersion;
    private long placedPoses;
    private Vector2 eyeCentre;
    private float eyeCos = 1f;
    private float eyeSin;

    // The eye's pose when the pupil was last aimed.
    private Vector2 aimedCentre;
    private float aimedCos = 1f;
    private float aimedSin;

    // Only an outline needs the eye's full matrices; they follow the pose when they are next needed.
    private long matricesPose = -1;
    private Matrix3x2 eyeToWorld;
    private Matrix3x2 worldToEye;

    /// <inheritdoc/>
    protected override void Awake() => element = GameObject.GetComponentInParent<Element>();

    /// <inheritdoc/>
    private protected override void JoinWalk(PotionVisuals visuals) => visuals.Add(this);

    /// <inheritdoc/>
    private protected override void LeaveWalk(PotionVisuals visuals) => visuals.Remove(this);

    /// <summary>
    /// Places the pupil for this frame's gaze, keeping what it was placed from in the walk's state of the eye.
    /// <paramref name="bodyMoved"/> tells that the potion's body was awake in the last step and has all but surely
    /// moved the eye, so its pose is worked out again without asking the hierarchy first.
    /// </summary>
    internal void Look(Gaze gaze, ref EyeState state, ref ParentPose parents, bool bodyMoved)
    {
        state.Pupil = pupil;
        if (pupil == null)
        {
            return;
        }

        var gazeUnchanged = state.StandsAsPlacedFor(gaze.Epoch);
        if (bodyMoved)
        {
            // Asked again once the body rests: the version of a pose worked out unasked is not known.
            PlaceEye(ref parents);
            poseVersion = UnknownVersion;
        }
        else
        {
            var eyeVersion = Transform.HierarchyVersion;
            if (eyeVersion != poseVersion)
            {
                PlaceEye(ref parents);
                poseVersion = eyeVersion;
            }
            else if (gazeUnchanged)
            {
                return;
            }
        }

        if (gazeUnchanged && HasOnlyCrept())
        {
            return;
        }

        var lookingDown = element != null && (gaze.Held == element || gaze.Dropped == element);
        lookDirection = lookingDown ? Down : DirectionTo(eyeCentre, gaze.Target, gaze.TargetPosition);
        state.Settled = useRadius ? PlaceOnCircle() : GlideAlongOutline(ref parents);
        state.PlacedPupil = pupil.LocalPosition;
        state.PlacedEpoch = gaze.Epoch;
        aimedCentre = eyeCentre;
        aimedCos = eyeCos;
        aimedSin = eyeSin;
    }

    // The same sums as the transform's own world position and rotation, on the parent's pose shared with the other eye.
    private void PlaceEye(ref ParentPose parents)
    {
        var parent = Transform.Parent;
        if (parent == null)
        {
            eyeCentre = Transform.Position;
            (eyeSin, eyeCos) = MathF.SinCos(Transform.Rotation * MathF.PI / 180f);
        }
        else
        {
            parents.Take(parent);
            eyeCentre = Vector2.Transform(Transform.LocalPosition, parents.ToWorld);
            (eyeSin, eyeCos) = parents.SinCosTurnedBy(Transform.LocalRotation);
        }

        placedPoses++;
    }

    private bool HasOnlyCrept() =>
        Vector2.DistanceSquared(eyeCentre, aimedCentre) < CreepDistance * CreepDistance
        && MathF.Abs(eyeCos - aimedCos) + MathF.Abs(eyeSin - aimedSin) < CreepTurn;

    private static Vector2 DirectionTo(Vector2 eye, Transform? target, Vector2 targetPosition)
    {
        if (target == null)
        {
            return Vector2.Zero;
        }

        var offset = targetPosition - eye;
        var distance = offset.Length();
        return distance > MinDistance ? offset / distance : Vector2.Zero;
    }

    private bool PlaceOnCircle()
    {
        // Potions scale evenly, so the world offset (the gaze times the radius in the pupil's world scale) is, in
        // the eye's own space, the gaze turned back by the eye's rotation times the radius in the pupil's own scale.
        var gaze = lookDirection;
        var turnedBack = new Vector2((gaze.X * eyeCos) + (gaze.Y * eyeSin), (gaze.Y * eyeCos) - (gaze.X * eyeSin));
        pupil!.LocalPosition = turnedBack * (pupilRadius * pupil.LocalScale.X);
        return true;
    }

    private bool GlideAlongOutline(ref ParentPose parents)
    {
        if (eyeOutline == null)
        {
            return true;
        }

        if (matricesPose != placedPoses)
        {
            var parent = Transform.Parent;
            if (parent != null)
            {
                parents.Take(parent);
            }

            eyeToWorld = parent == null ? Transform.LocalToWorld : Transform.LocalMatrix * parents.ToWorld;
            worldToEye = Matrix3x2.Invert(eyeToWorld, out var inverse) ? inverse : Matrix3x2.Identity;
            matricesPose = placedPoses;
        }

        var seen = Vector2.Transform(eyeCentre + lookDirection, worldToEye);
        var goal = eyeOutline.NearestPoint(seen, OutlineResolution, OutlineIterations);
        var position = pupil!.LocalPosition;
        var remaining = Vector2.Transform(goal, eyeToWorld) - Vector2.Transform(position, eyeToWorld);
        if (remaining.LengthSquared() < SettledDistance * SettledDistance)
        {
            return true;
        }

        // Six per cent of the way in the world is six per cent of the way in the eye's own space.
        pupil.LocalPosition = position + ((goal - position) * GlideFraction);
        return false;
    }
}
