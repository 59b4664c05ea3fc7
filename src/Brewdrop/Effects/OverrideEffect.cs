using Brewdrop.Board;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Effects;

/// <summary>A same-kind merge that skips a tier; the carrier stays in place and the result appears there.</summary>
public sealed class OverrideEffect : DefaultMergeEffect
{
    private const int TierStep = 2;

    /// <inheritdoc/>
    public override void Merge(in Contact contact, Element self, Element other)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(other);
        var index = self.GetKindIndex();
        if (index != other.GetKindIndex())
        {
            return;
        }

        // The two highest kinds have nothing two tiers up, so such a pair just lies there.
        var next = self.holder?.GetKind(index + TierStep);
        if (next == null)
        {
            return;
        }

        RaiseMerge(self.effectData!, next);
        PlayMerge(contact, self, other, next);
    }
}
