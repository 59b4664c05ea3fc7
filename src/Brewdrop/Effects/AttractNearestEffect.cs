using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Common;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Effects;

/// <summary>At its carrier's first real contact, draws an arc to the nearest twin on the board and, a moment later, merges with it.</summary>
public sealed class AttractNearestEffect : DefaultMergeEffect
{
    public bool triggered;
    public float arcDelay = 0.2f;

    private readonly List<Element> twins = [];

    /// <summary>Does nothing: the attraction, not the touch, decides this element's merge.</summary>
    public override void Merge(in Contact contact, Element self, Element other)
    {
    }

    /// <inheritdoc/>
    protected override void OnContactBegin(in Contact contact)
    {
        var self = AttractionContact.Fire(ref triggered, contact, GameObject, twins);
        if (self == null)
        {
            return;
        }

        if (twins.Count == 0)
        {
            BecomePlain(self);
            return;
        }

        var from = self.Transform.Position;
        var target = UtilityExtensions.MinBy(twins, twin => Vector2.Distance(twin.Transform.Position, from));
        twins.Clear();
        var arc = SpawnArc(from, target.Transform.Position);
        var trigger = contact;
        Scene.Tweens.DelayedCall(arcDelay, () =>
        {
            Scene.Destroy(arc);

            // The carrier may have left play meanwhile (another merge, the end of the game): nothing merges then.
            if (self.isShrinking)
            {
                return;
            }

            // The target went into another merge first: the spent carrier must not stay on the board unable to merge.
            if (target.isShrinking)
            {
                BecomePlain(self);
                return;
            }

            var next = self.holder?.GetKind(self.GetKindIndex() + 1);
            RaiseMerge(self.effectData!, next);
            PlayMerge(trigger, self, target, next);
        }).SetUnscaled();
    }

    // A plain potion of the carrier's kind takes its place, with no event: it merges with its twins as any other.
    private void BecomePlain(Element self)
    {
        self.Shrink();
        SpawnMerged(self.elementData, self.Transform.Position, self.Transform.Rotation);
    }

    private GameObject? SpawnArc(Vector2 from, Vector2 to)
    {
        var template = templates?.electricArc;
        if (template == null)
        {
            return null;
        }

        var arc = Scene.Instantiate(template);
        arc.Transform.Position = Vector2.Zero;
        arc.Transform.Rotation = 0f;
        var line = arc.GetComponent<LineRenderer>();
        if (line != null)
        {
            line.Points.Clear();
            line.Points.Add(from);
            line.Points.Add(to);
        }

        return arc;
    }
}
