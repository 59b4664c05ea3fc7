/*
 * Splits its carrier once, on first contact, by shrinking it and popping in three copies around
 * the spot where it stood.
 */
using Brewdrop.Board;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Effects;

/// <summary>At its element's first touch of anything, the element splits into three plain elements of its kind.</summary>
public sealed class MultiplicationEffect : DefaultMergeEffect
{
    public bool triggered;

    private const int Copies = 3;
    private const float Spread = 0.2f;

    /// <inheritdoc/>
    protected override void OnContactBegin(in Contact contact)
    {
        var element = Carrier;
        var holder = Holder;
        if (triggered || element == null || holder == null)
        {
            return;
        }

        // Set before the spawning, so a further contact of this carrier returns above.
        triggered = true;
        var position = element.Transform.Position;
        element.Shrink();
        for (var i = 0; i < Copies; i++)
        {
            // DefaultMerge keeps the copies from splitting in turn.
            var copy = holder.SpawnElement(element.elementData, EffectType.DefaultMerge, true);
            var offset = Scene.Random.InsideUnitCircle() * Spread;
            copy.PopIn(position + offset, element.Transform.Rotation);
        }
    }
}
