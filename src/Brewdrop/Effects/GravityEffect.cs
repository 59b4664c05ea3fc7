using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Effects.BlackHole;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Effects;

/// <summary>A plain merge that then opens a new black hole above the middle of the field.</summary>
public sealed class GravityEffect : DefaultMergeEffect
{
    private static readonly Vector2 HolePosition = new(0f, 1f);

    /// <inheritdoc/>
    public override void PlayMerge(in Contact contact, Element anchor, Element mover, ElementData? nextKind)
    {
        base.PlayMerge(contact, anchor, mover, nextKind);
        var template = templates?.blackHole;
        if (template == null)
        {
            return;
        }

        BlackHoleBehaviour.Open(template, anchor.holder, HolePosition);
    }
}
