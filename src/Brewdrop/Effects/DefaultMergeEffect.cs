using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Engine.Physics;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Tweening;

namespace Brewdrop.Effects;

/// <summary>The plain merge: two elements of one kind become one of the next kind where the slower one was.</summary>
public class DefaultMergeEffect : SpecialEffect
{
    public float mergeDuration = 0.3f;

    private const float MergeFxSeconds = 1f;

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

        var nextKind = self.holder?.GetKind(index + 1);
        RaiseMerge(self.effectData!, nextKind);
        var selfIsAnchor = self.lastVelocity.LengthSquared() < other.lastVelocity.LengthSquared();
        var anchor = selfIsAnchor ? self : other;
        var mover = selfIsAnchor ? other : self;
        PlayMerge(contact, anchor, mover, nextKind);
    }

    /// <summary>Shrinks both, slides the mover onto the anchor, and brings the produced kind in at the anchor's place.</summary>
    public virtual void PlayMerge(in Contact contact, Element anchor, Element mover, ElementData? nextKind)
    {
        ArgumentNullException.ThrowIfNull(anchor);
        ArgumentNullException.ThrowIfNull(mover);
        anchor.Shrink(mergeDuration);
        mover.Shrink(mergeDuration);
        var anchorPosition = anchor.Transform.Position;
        SpawnMergeFx(nextKind, anchorPosition);
        mover.Transform.TweenPosition(anchorPosition, mergeDuration).SetEase(Ease.InSine);
        anchor.holder?.sounds?.PlayMerge();
        SpawnMerged(nextKind, anchorPosition, anchor.Transform.Rotation);
    }

    /// <summary>Creates an element of a kind at a place with a rotation; it pops in and falls from there.</summary>
    public virtual void SpawnMerged(ElementData? kind, Vector2 position, float rotation)
    {
        var holder = Holder;
        if (kind == null || holder == null)
        {
            return;
        }

        var element = holder.SpawnElement(kind, EffectType.DefaultMerge, true);
        element.PopIn(position, rotation);
    }

    /// <summary>Bursts the merge particles in the produced kind's colour; they are cleared a second later.</summary>
    public virtual void SpawnMergeFx(ElementData? kind, Vector2 position)
    {
        var template = templates?.mergeFx;
        if (kind == null || template == null)
        {
            return;
        }

        var fx = Scene.Instantiate(template);
        fx.Transform.Position = position;
        fx.Transform.Rotation = 0f;
        var particles = fx.Transform.Find("particle")?.GameObject.GetComponent<ParticleSystem>();
        if (particles != null)
        {
            particles.StartColor = kind.color;
        }

        Scene.Tweens.DelayedCall(MergeFxSeconds, () => Scene.Destroy(fx)).SetUnscaled();
    }
}
