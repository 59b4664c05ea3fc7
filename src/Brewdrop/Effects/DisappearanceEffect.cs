using Brewdrop.Board;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Effects;

/// <summary>The carrier and the first element it touches, of any kind, both vanish: no merge, no score.</summary>
public sealed class DisappearanceEffect : SpecialEffect
{
    /// <inheritdoc/>
    public override void Merge(in Contact contact, Element self, Element other)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(other);

        // No merge is raised, so the effect's sound that a merge plays is played here.
        self.holder?.sounds?.PlayEffect(self.effectData!);
        self.Shrink();
        other.Shrink();
        Scene.Events.Raise(new PotionsVanished());
    }
}
