using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Engine.Core;

namespace Brewdrop.Feedback.Potion;

/// <summary>
/// What every eye on the board looks at this frame, worked out once per frame: the falling potion, or the
/// dropper when none falls. Its epoch changes whenever an eye has reason to look again. Each scene's walk of
/// the potions keeps one.
/// </summary>
internal sealed class Gaze
{
    // Moves of the dropper smaller than this (in world units) are not worth a look: its idle bob would otherwise move every eye every frame.
    private const float DropperTolerance = 0.05f;

    private long frame = -1;
    private Vector2 epochPosition;

    /// <summary>The transform the eyes look at; null when there is nothing to look at.</summary>
    public Transform? Target { get; private set; }

    /// <summary>Where the target is this frame.</summary>
    public Vector2 TargetPosition { get; private set; }

    /// <summary>The potion in the dropper, which looks straight down.</summary>
    public Element? Held { get; private set; }

    /// <summary>The potion falling from the dropper, which looks straight down while every other eye follows it.</summary>
    public Element? Dropped { get; private set; }

    /// <summary>Grows when the target, the held or the falling potion changes, or the target moves enough to be seen.</summary>
    public long Epoch { get; private set; }

    /// <summary>Works out this frame's gaze, once per frame of its scene.</summary>
    public void Refresh(Scene scene, ElementHolder holder)
    {
        var now = scene.Clock.FrameCount;
        if (now == frame)
        {
            return;
        }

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
