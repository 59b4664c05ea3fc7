using System.Numerics;

namespace Brewdrop.Engine.Core;

/// <summary>Position, rotation about z and scale of an object, relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    /// <summary>The object this transform places.</summary>
    public GameObject GameObject { get; }

    /// <summary>The parent transform; null for a root object.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>Number of direct children.</summary>
    public int ChildCount => children.Count;

    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;
    private Matrix3x2 localMatrix = Matrix3x2.Identity;
    private bool localMatrixStale;
    private static long lastStamp;
    private long stamp = NextStamp();
    private long hierarchyVersion;
    private long hierarchyVersionAt = -1;

    // Those told of every change at or above this transform (bodies, colliders), and how many sit at or below it,
    // so a change is told down only the branches that hold one.
    private List<ITransformListener>? listeners;
    private int listenedBelow;

    /// <summary>Position in the parent's space, in world units.</summary>
    public Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            // Writing the value it already has is no change: readers keep what they derived from it.
            if (localPosition == value)
            {
                return;
            }

            localPosition = value;
            localMatrixStale = true;
            Changed();
        }
    }

    /// <summary>Rotation about z in the parent's space, in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value)
            {
                return;
            }

            localRotation = value;
            localMatrixStale = true;
            Changed();
        }
    }

    /// <summary>Scale in the parent's space; (1, 1) is the authored size.</summary>
    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
            {
                return;
            }

            localScale = value;
            localMatrixStale = true;
            Changed();
        }
    }

    /// <summary>Sets a uniform local scale.</summary>
    public float UniformScale
    {
        set => LocalScale = new Vector2(value, value);
    }

    /// <summary>The matrix from this transform's space to its parent's space.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            // Kept between changes: world positions are read many times a frame and the rotation costs a sine and a cosine.
            if (localMatrixStale)
            {
                localMatrix = Compose(localPosition, Turn(localRotation * MathF.PI / 180f), localScale);
                localMatrixStale = false;
            }

            return localMatrix;
        }
    }

    /// <summary>
    /// Changes whenever this transform or one of its parents changes or is reparented, so a reader can tell
    /// cheaply that a world pose it derived earlier is still right.
    /// </summary>
    public long HierarchyVersion
    {
        get
        {
            // While no transform anywhere changes, the answer stands; readers ask many times a frame.
            var latest = Volatile.Read(ref lastStamp);
            if (hierarchyVersionAt != latest)
            {
                hierarchyVersion = Parent == null ? stamp : Math.Max(stamp, Parent.HierarchyVersion);
                hierarchyVersionAt = latest;
            }

            return hierarchyVersion;
        }
    }

    /// <summary>The matrix from this transform's space to world space.</summary>
    public Matrix3x2 LocalToWorld => GetLocalToWorld(out _);

    /// <summary>
    /// The matrix from this transform's space to world space, with the rotation in world space (the same sum as
    /// <see cref="Rotation"/>) added up on the same walk up the parents.
    /// </summary>
    public Matrix3x2 GetLocalToWorld(out float rotation)
    {
        if (Parent == null)
        {
            rotation = LocalRotation;
            return LocalMatrix;
        }

        var parentToWorld = Parent.GetLocalToWorld(out var parentRotation);
        rotation = LocalRotation + parentRotation;
        return LocalMatrix * parentToWorld;
    }

    /// <summary>Position in world units.</summary>
    public Vector2 Position
    {
        get => Parent == null ? LocalPosition : Vector2.Transform(LocalPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent == null ? value : Vector2.Transform(value, Invert(Parent.LocalToWorld));
    }

    /// <summary>
    /// Places the transform at a world position and rotation in one change, as setting both in turn would, and
    /// gives back the world pose it then reads (the same sums as <see cref="Position"/> and <see cref="Rotation"/>).
    /// <paramref name="turn"/> is the sine and cosine of the rotation, which physics has to hand: with no parent, or
    /// one whose space is the world's, the matrix is built from it instead of from a sine and a cosine of its own
    /// (the same up to round-off).
    /// </summary>
    internal void SetPositionAndRotation(Vector2 position, float rotation, (float Sin, float Cos) turn, out Vector2 placedPosition, out float placedRotation)
    {
        // Bodies mostly sit in a container that is never moved: its space is the world's, and nothing needs inverting.
        var parentToWorld = Matrix3x2.Identity;
        var parentRotation = 0f;
        if (Parent != null)
        {
            parentToWorld = Parent.GetLocalToWorld(out parentRotation);
        }

        if (parentToWorld.IsIdentity)
        {
            SetLocalPose(position, rotation - parentRotation, turn);
            placedPosition = localPosition;
            placedRotation = localRotation + parentRotation;
            return;
        }

        SetLocalPose(Vector2.Transform(position, Invert(parentToWorld)), rotation - parentRotation, turn: null);
        placedPosition = Vector2.Transform(localPosition, parentToWorld);
        placedRotation = localRotation + parentRotation;
    }

    /// <summary>Rotation about z in world space, in degrees.</summary>
    public float Rotation
    {
        get => Parent == null ? LocalRotation : LocalRotation + Parent.Rotation;
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    /// <summary>The scale in world space, ignoring any skew that rotated parents introduce.</summary>
    public Vector2 LossyScale => Parent == null ? LocalScale : LocalScale * Parent.LossyScale;

    /// <summary>Returns the direct child at an index.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>Finds a direct child by name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Places a point of this transform's space in world space.</summary>
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>This transform's place among its parent's children, 0 first; 0 for a root.</summary>
    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>Moves this transform to a place among its siblings, clamped to the first and last; children are walked in this order.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            return;
        }

        var siblings = Parent.children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    /// <summary>Moves this transform before all its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves this transform after all its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves this transform under a new parent (null for the root), by default keeping its world placement.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("A transform cannot become a child of itself or of its descendants.");
            }
        }

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?.children.Remove(this);
        CountListenersAbove(-listenedBelow);
        Parent = parent;
        CountListenersAbove(listenedBelow);
        parent?.children.Add(this);
        Changed();
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector2.One;
            LocalScale = new Vector2(
                parentScale.X == 0 ? 0 : scale.X / parentScale.X,
                parentScale.Y == 0 ? 0 : scale.Y / parentScale.Y);
        }

        GameObject.Scene.RefreshHierarchy(GameObject);
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        CountListenersAbove(-listenedBelow);
        Parent = null;
        Changed();
    }

    /// <summary>Tells a listener of every later change to this transform or to one above it, until it stops listening.</summary>
    internal void Listen(ITransformListener listener)
    {
        (listeners ??= []).Add(listener);
        listenedBelow++;
        CountListenersAbove(1);
    }

    /// <summary>Stops telling a listener of changes.</summary>
    internal void StopListening(ITransformListener listener)
    {
        if (listeners?.Remove(listener) != true)
        {
            return;
        }

        listenedBelow--;
        CountListenersAbove(-1);
    }

    private void SetLocalPose(Vector2 position, float rotation, (float Sin, float Cos)? turn)
    {
        if (position == localPosition && rotation == localRotation)
        {
            return;
        }

        localPosition = position;
        localRotation = rotation;
        localMatrixStale = turn == null;
        if (turn is { } given)
        {
            localMatrix = Compose(position, given, localScale);
        }

        Changed();
    }

    private void Changed()
    {
        stamp = NextStamp();
        if (listenedBelow > 0)
        {
            TellListeners();
        }
    }

    private void TellListeners()
    {
        var own = 0;
        if (listeners != null)
        {
            own = listeners.Count;
            for (var i = 0; i < own; i++)
            {
                listeners[i].TransformChanged();
            }
        }

        // A body's own transform is told of every step it moves; its children are looked at only when one of them listens.
        if (listenedBelow == own)
        {
            return;
        }

        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].listenedBelow > 0)
            {
                children[i].TellListeners();
            }
        }
    }

    private void CountListenersAbove(int change)
    {
        if (change == 0)
        {
            return;
        }

        for (var p = Parent; p != null; p = p.Parent)
        {
            p.listenedBelow += change;
        }
    }

    // Stamps only grow, so the newest stamp along a chain changes whenever any link of it changes.
    private static long NextStamp() => Interlocked.Increment(ref lastStamp);

    // Scale, then rotation, then translation, written out: the same entries as multiplying the three.
    private static Matrix3x2 Compose(Vector2 position, (float Sin, float Cos) turn, Vector2 scale) =>
        new(scale.X * turn.Cos, scale.X * turn.Sin, scale.Y * -turn.Sin, scale.Y * turn.Cos, position.X, position.Y);

    // The sine and cosine of a turn, in one call; quarter turns give exact zeros and ones (as Matrix3x2.CreateRotation
    // does, entry for entry), so a part turned by a quarter is not sheared by round-off.
    private static (float Sin, float Cos) Turn(float radians)
    {
        const float Snap = 0.001f * MathF.PI / 180f;
        const float Quarter = MathF.PI / 2f;

        // Within a half turn either way the remainder is the angle itself, and most turns are.
        if (MathF.Abs(radians) > MathF.PI)
        {
            radians = MathF.IEEERemainder(radians, MathF.Tau);
        }

        if (radians > -Snap && radians < Snap)
        {
            return (0f, 1f);
        }

        if (radians > Quarter - Snap && radians < Quarter + Snap)
        {
            return (1f, 0f);
        }

        if (radians < -MathF.PI + Snap || radians > MathF.PI - Snap)
        {
            return (0f, -1f);
        }

        return radians > -Quarter - Snap && radians < -Quarter + Snap ? (-1f, 0f) : MathF.SinCos(radians);
    }

    private static Matrix3x2 Invert(Matrix3x2 m) => Matrix3x2.Invert(m, out var inverse) ? inverse : Matrix3x2.Identity;
}
