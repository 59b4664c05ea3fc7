using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Engine.Core;

namespace Brewdrop.Feedback.Potion;

/// <summary>
/// What every eye on the board looks at this frame, worked out once per frame: the falling potion, or the
/// dropper when none falls. Its epoch changes whenever an eye has reason to look again.
/// </summary>
internal static class Gaze
{
    // Moves of the dropper smaller than this (in world units) are not worth a look: its idle bob would otherwise move every eye every frame.
    private const float DropperTolerance = 0.05f;

    private static Scene? scene;
    private static long frame = -1;
    private static Vector2 epochPosition;

    /// <summary>The transform the eyes look at; null when there is nothing to look at.</summary>
    public static Transform? Target { get; private set; }

    /// <summary>Where the target is this frame.</summary>
    public static Vector2 TargetPosition { get; private set; }

    /// <summary>The potion in the dropper, which looks straight down.</summary>
    public static Element? Held { get; private set; }

    /// <summary>The potion falling from the dropper, which looks straight down while every other eye follows it.</summary>
    public static Element? Dropped { get; private set; }

    /// <summary>Grows when the target, the held or the falling potion changes, or the target moves enough to be seen.</summary>
    public static long Epoch { get; private set; }

    /// <summary>Works out this frame's gaze, once per frame of a scene.</summary>
    public static void Refresh(Scene current, ElementHolder holder)
    {
        var now = current.Clock.FrameCount;
        if (current == scene && now == frame)
        {
            return;
        }

        scene = current;
        frame = now;
        var dropped = holder.droppedElement;
        var target = dropped != null ? dropped.Transform : holder.dropperRenderer?.Transform;
        var position = target?.Position ?? Vector2.Zero;

        // A falling potion is followed exactly; the dropper only once it has moved far enough.
        var moved = Vector2.DistanceSquared(position, epochPosition) > (dropped == null ? DropperTolerance * DropperTolerance : 0f);
        if (moved || target != Target || holder.heldElement != Held || dropped != Dropped)
        {
            Epoch++;
            epochPosition = position;
        }

        Target = target;
        TargetPosition = position;
        Held = holder.heldElement;
        Dropped = dropped;
    }
}
