using Brewdrop.Audio;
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

        // No merge event is raised, so the sound that listeners would play is played here.
        AudioController.Instance?.PlayEffectSound(self.effectData!, self.elementData);
        self.Shrink();
        other.Shrink();
    }
}
