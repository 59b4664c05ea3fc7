using Brewdrop.Board;
using Brewdrop.Engine.Core;

namespace Brewdrop.Content.Effects;

/// <summary>
/// Turns the dropper's list of effects by one place at every new element. The dropper only hands out five
/// kinds but there are more effects than that, so without the turn the effects listed past the fifth kind
/// would never come out of the dropper; with it, each kind meets every effect over a game.
/// </summary>
public sealed class EffectRotation : Component
{
    private ElementHolder? holder;
    private Action? turn;

    /// <inheritdoc/>
    protected override void Start()
    {
        holder = ElementHolder.Instance;
        if (holder != null)
        {
            turn = Turn;
            holder.onNewElement += turn;
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (holder != null)
        {
            holder.onNewElement -= turn;
        }
    }

    private void Turn()
    {
        var effects = holder!.effectByKind;
        if (effects.Count > 1)
        {
            var first = effects[0];
            effects.RemoveAt(0);
            effects.Add(first);
        }
    }
}
