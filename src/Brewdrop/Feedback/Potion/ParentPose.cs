using System.Numerics;
using Brewdrop.Engine.Core;

namespace Brewdrop.Feedback.Potion;

/// <summary>
/// The world pose of the last parent asked for within one walk over the eyes: the two eyes of a potion share the
/// liquid they sit in, whose pose is then worked out once. Placing pupils never moves an eye's parent.
/// </summary>
internal struct ParentPose
{
    private Transform? parent;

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
        ToWorld = of.LocalToWorld;
        Rotation = of.Rotation;
    }
}
