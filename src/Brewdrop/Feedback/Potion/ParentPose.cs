using System.Numerics;
using Brewdrop.Engine.Core;

namespace Brewdrop.Feedback.Potion;

/// <summary>
/// The world pose of the last parent asked for within one walk over the eyes: the two eyes of a potion share the
/// liquid they sit in, whose pose (and turn) is then worked out once. Placing pupils never moves an eye's parent.
/// </summary>
internal struct ParentPose
{
    private Transform? parent;
    private float turnedDegrees;
    private float turnedSin;
    private float turnedCos;

    /// <summary>The parent's space to world space.</summary>
    public Matrix3x2 ToWorld { get; private set; }

    /// <summary>The parent's rotation in world space, in degrees.</summary>
    public float Rotation { get; private set; }

    /// <summary>Takes the pose of a parent, working it out unless it is the one asked for last.</summary>
    public void Take(Transform of)
    {
        if (ReferenceEquals(of, parent))
        {
            return;
        }

        parent = of;
        ToWorld = of.GetLocalToWorld(out var rotation);
        Rotation = rotation;
        turnedDegrees = float.NaN;
    }

    /// <summary>The sine and cosine of the parent's rotation plus a child's own, worked out once for children turned alike.</summary>
    public (float Sin, float Cos) SinCosTurnedBy(float localDegrees)
    {
        if (localDegrees != turnedDegrees)
        {
            turnedDegrees = localDegrees;
            (turnedSin, turnedCos) = MathF.SinCos((localDegrees + Rotation) * MathF.PI / 180f);
        }

        return (turnedSin, turnedCos);
    }
}
