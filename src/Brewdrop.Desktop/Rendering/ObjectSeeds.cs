using System.Runtime.CompilerServices;
using Brewdrop.Engine.Core;

namespace Brewdrop.Desktop.Rendering;

/// <summary>Gives each object a number in 0..1 the first time it is drawn, the same on every later frame.</summary>
internal sealed class ObjectSeeds
{
    private readonly ConditionalWeakTable<GameObject, StrongBox<float>> seeds = [];
    private readonly ConditionalWeakTable<GameObject, StrongBox<float>>.CreateValueCallback create;
    private int next;

    /// <summary>Starts numbering from the first object drawn.</summary>
    public ObjectSeeds() => create = _ => new StrongBox<float>((next++ * 0.618034f) % 1f);

    /// <summary>The object's seed.</summary>
    public float Of(GameObject gameObject)
    {
        // Golden-ratio steps spread consecutive objects evenly over 0..1.
        return seeds.GetValue(gameObject, create).Value;
    }
}
