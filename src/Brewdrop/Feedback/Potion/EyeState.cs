using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Feedback.Potion;

/// <summary>
/// What the walk over the eyes keeps of one eye, side by side with the others: enough to tell, without going to
/// the eye, that its potion rests and the pupil stands where it was placed for the same gaze.
/// </summary>
internal struct EyeState
{
    /// <summary>The eye.</summary>
    public EyeController Eye;

    /// <summary>The pupil it placed last; null until it placed one.</summary>
    public Transform? Pupil;

    /// <summary>The body of the eye's element; null without an element.</summary>
    public Rigidbody2D? Body;

    /// <summary>True when the pupil reached its place for the gaze it was placed from.</summary>
    public bool Settled;

    /// <summary>The gaze epoch it was placed from.</summary>
    public long PlacedEpoch;

    /// <summary>Where the pupil was left, in the eye's space.</summary>
    public Vector2 PlacedPupil;

    /// <summary>True when the pupil reached its place for this gaze epoch and nothing has moved it since.</summary>
    public readonly bool StandsAsPlacedFor(long epoch) =>
        Settled && PlacedEpoch == epoch && Pupil != null && Pupil.LocalPosition == PlacedPupil;
}
