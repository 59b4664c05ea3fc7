using Brewdrop.Board;
using Brewdrop.Engine.Physics;
using Brewdrop.Engine.Tweening;

namespace Brewdrop.Effects;

/// <summary>At its carrier's first real contact, swallows every twin on the board and becomes a kind higher by the log2 of their number.</summary>
public sealed class AttractAllEffect : DefaultMergeEffect
{
    public bool triggered;

    private const float PullSeconds = 0.25f;

    private readonly List<Element> twins = [];

    /// <summary>Does nothing: the attraction, not the touch, decides this element's merge.</summary>
    public override void Merge(in Contact contact, Element self, Element other)
    {
    }

    /// <summary>How many tiers n pulled-in twins raise the carrier: floor(log2(n + 1)), taken through float as the game always has.</summary>
    internal static int KindIncrement(int twinCount) => (int)MathF.Floor((float)Math.Log2((float)(twinCount + 1)));

    /// <inheritdoc/>
    protected override void OnContactBegin(in Contact contact)
    {
        var self = AttractionContact.Fire(ref triggered, contact, GameObject, twins);
        if (self == null)
        {
            return;
        }

        var end = self.Transform.Position;
        self.Shrink();
        var spawned = self.elementData;
        if (twins.Count > 0)
        {
            foreach (var twin in twins)
            {
                twin.Shrink();
                twin.Transform.TweenPosition(end, PullSeconds);
            }

            var count = twins.Count;
            twins.Clear();
            var next = self.holder?.GetKind(self.GetKindIndex() + KindIncrement(count));
            SpawnMergeFx(next, end);
            RaiseMerge(self.effectData!, next);
            RaiseAttract(count);
            spawned = next;
        }

        SpawnMerged(spawned, end, self.Transform.Rotation);
    }
}
