using Brewdrop.Common;
using Brewdrop.Engine.Core;

namespace Brewdrop.Feedback.Potion;

/// <summary>
/// A part of a potion moved by the scene's <see cref="PotionVisuals"/> instead of a frame method of its own: in the
/// walk once it has started, and for as long as it stays enabled (a merge, a shrink, a game's end or a blink
/// takes it out).
/// </summary>
public abstract class PotionPart : Component, ISlotted
{
    private int slot = -1;
    private bool started;
    private PotionVisuals? walker;

    int ISlotted.Slot
    {
        get => slot;
        set => slot = value;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        started = true;
        Join();
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        // Back in the walk when shown again; the first time, once started.
        if (started)
        {
            Join();
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (walker != null)
        {
            LeaveWalk(walker);
            walker = null;
        }
    }

    /// <summary>Takes the part into the walk.</summary>
    private protected abstract void JoinWalk(PotionVisuals visuals);

    /// <summary>Takes the part out of the walk.</summary>
    private protected abstract void LeaveWalk(PotionVisuals visuals);

    private void Join()
    {
        walker ??= PotionVisuals.Of(Scene);
        JoinWalk(walker);
    }
}
