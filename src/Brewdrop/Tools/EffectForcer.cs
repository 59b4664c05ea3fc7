using Brewdrop.Board;
using Brewdrop.Engine.Core;

namespace Brewdrop.Tools;

/// <summary>A developer aid for seeing the effects: gives the element in the dropper a chosen effect, or else the next one to enter it.</summary>
public sealed class EffectForcer : Component
{
    public EffectType? pendingEffect;

    /// <summary>When true, every element that enters the dropper takes the forced effect, not just the next one.</summary>
    public bool everyElement;

    /// <summary>The dropper whose potions take the effect.</summary>
    public ElementHolder? holder;

    private Action? applyPending;

    /// <summary>The held element takes the effect now; when none is held, the next element to enter the dropper takes it.</summary>
    public void ForceNext(EffectType effect)
    {
        var held = holder?.heldElement;
        if (held != null)
        {
            held.SetEffect(effect);
            pendingEffect = everyElement ? effect : null;
        }
        else
        {
            pendingEffect = effect;
        }
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (holder != null)
        {
            applyPending = ApplyPending;
            holder.onNewElement += applyPending;
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (holder != null)
        {
            holder.onNewElement -= applyPending;
        }
    }

    private void ApplyPending()
    {
        if (pendingEffect is { } effect && holder!.heldElement is { } held)
        {
            held.SetEffect(effect);
            pendingEffect = everyElement ? effect : null;
        }
    }
}
