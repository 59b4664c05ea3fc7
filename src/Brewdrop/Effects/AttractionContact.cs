using Brewdrop.Board;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Effects;

/// <summary>
/// What both attractions do first at a contact of their carrier: they fire once, at the first contact that is
/// not a side wall, stand down in front of a vanishing element, and gather the carrier's twins on the board.
/// </summary>
internal static class AttractionContact
{
    /// <summary>Tag of the side walls, which never set an attraction off.</summary>
    public const string SideBorderTag = "SideBorder";

    /// <summary>Spends the effect when the contact qualifies and fills the twins in board order; returns the carrier, or null when nothing more happens.</summary>
    public static Element? Fire(ref bool triggered, in Contact contact, GameObject carrier, List<Element> twins)
    {
        if (contact.Other.Tag == SideBorderTag || triggered)
        {
            return null;
        }

        triggered = true;

        // The disappearance takes both elements away through the element's own contact handling.
        if (contact.Other.GetComponent<Element>() is { effectType: EffectType.Disappearance })
        {
            return null;
        }

        var self = carrier.GetComponent<Element>();
        if (self == null)
        {
            return null;
        }

        twins.Clear();
        var board = self.holder?.boardElements;
        if (board != null)
        {
            var kind = self.GetKindIndex();
            foreach (var element in board)
            {
                if (element != self && element.GetKindIndex() == kind)
                {
                    twins.Add(element);
                }
            }
        }

        return self;
    }
}
