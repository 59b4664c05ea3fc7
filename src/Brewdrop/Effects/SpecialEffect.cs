using Brewdrop.Board;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Effects;

/// <summary>The merge behaviour an element carries; exactly one per element, chosen by its effect type.</summary>
public abstract class SpecialEffect : Component, IMergeRule
{
    /// <summary>The objects this effect may bring in; given by the holder's effect factory.</summary>
    public EffectTemplates? templates;

    private Element? carrier;

    /// <summary>Raised by an attraction effect with the number of elements it pulled in.</summary>
    public static event Action<int>? onAttract;

    /// <summary>Raised once per merge with the handling element's effect record and the produced kind (null when nothing is produced).</summary>
    public static event Action<EffectData, ElementData?>? onMerge;

    /// <summary>The element that carries this effect.</summary>
    protected Element? Carrier => carrier;

    /// <summary>The dropper and board of the carrier.</summary>
    protected ElementHolder? Holder => carrier?.holder;

    /// <summary>Decides whether the touching pair merges, and merges it.</summary>
    public abstract void Merge(in Contact contact, Element self, Element other);

    /// <summary>Adds the effect component that an effect type selects; unknown types get the default merge.</summary>
    public static SpecialEffect AddTo(GameObject gameObject, EffectType effect)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        return effect switch
        {
            EffectType.Multiplication => gameObject.AddComponent<MultiplicationEffect>(),
            EffectType.Override => gameObject.AddComponent<OverrideEffect>(),
            EffectType.Explosion => gameObject.AddComponent<ExplosionEffect>(),
            EffectType.Disappearance => gameObject.AddComponent<DisappearanceEffect>(),
            EffectType.Gravity => gameObject.AddComponent<GravityEffect>(),
            EffectType.AttractAll => gameObject.AddComponent<AttractAllEffect>(),
            EffectType.AttractNearest => gameObject.AddComponent<AttractNearestEffect>(),
            _ => gameObject.AddComponent<DefaultMergeEffect>(),
        };
    }

    /// <summary>Adds the effect component that an effect type selects, with the objects it may bring in.</summary>
    public static SpecialEffect AddTo(GameObject gameObject, EffectType effect, EffectTemplates templates)
    {
        var added = AddTo(gameObject, effect);
        added.templates = templates;
        return added;
    }

    /// <inheritdoc/>
    protected override void Awake() => carrier = GetComponent<Element>();

    /// <summary>Plays the effect's sound at once and tells the scene, and the listeners of <see cref="onMerge"/>, about one merge.</summary>
    protected void RaiseMerge(EffectData effectData, ElementData? producedKind)
    {
        Holder?.sounds?.PlayEffect(effectData);
        Scene.Events.Raise(new PotionsMerged(effectData, producedKind));
        onMerge?.Invoke(effectData, producedKind);
    }

    /// <summary>Tells the scene, and the listeners of <see cref="onAttract"/>, how many elements were pulled in.</summary>
    protected void RaiseAttract(int count)
    {
        Scene.Events.Raise(new PotionsAttracted(count));
        onAttract?.Invoke(count);
    }
}
