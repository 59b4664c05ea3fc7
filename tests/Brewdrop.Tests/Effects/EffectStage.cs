using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Effects;
using Brewdrop.Engine.Core;

namespace Brewdrop.Tests.Effects;

/// <summary>
/// A game under way for effect tests: the real board of <see cref="BoardWorld"/>, plus what the effects report
/// beyond merges (attractions), launched potions, faces, and a stand-in black hole that only marks where it opened.
/// </summary>
internal sealed class EffectStage : IDisposable
{
    public const string HoleName = "Marked black hole";

    private readonly List<int> attracts = [];

    public EffectStage()
    {
        SpecialEffect.onAttract += attracts.Add;
        World.World.EffectTemplates.blackHole = new ObjectTemplate(HoleName, hole => hole.AddComponent<HoleMark>());
    }

    public BoardWorld World { get; } = new();

    /// <summary>Every onAttract raised, in order.</summary>
    public IReadOnlyList<int> Attracts => attracts;

    /// <summary>The merges whose handling effect was of a type.</summary>
    public int MergesBy(EffectType effect) => World.Merges.Count(m => m.Effect.effectType == effect);

    /// <summary>Turns gravity off, so that potions stay exactly where they are put.</summary>
    public void Weightless() => World.Scene.Physics.Gravity = Vector2.Zero;

    /// <summary>A potion with an effect, not yet on the board (as if just dropped), moving at a velocity.</summary>
    public Element Launch(int kind, Vector2 position, EffectType effect, Vector2 velocity = default, float rotation = 0f)
    {
        var carrier = World.Place(kind, position, rotation, effect, onBoard: false);
        carrier.body.Velocity = velocity;
        return carrier;
    }

    /// <summary>The potions in play that are not on their way out, other than the ones given.</summary>
    public List<Element> Newcomers(params Element[] known) =>
        World.ElementsInPlay().Where(e => !e.isShrinking && !known.Contains(e)).ToList();

    /// <summary>The live black holes opened so far.</summary>
    public List<GameObject> Holes() =>
        World.Scene.Components.OfType<HoleMark>().Where(h => h.GameObject.IsAlive).Select(h => h.GameObject).ToList();

    public static ElementFace FaceOf(Element element) => (ElementFace)element.faceSprites.IndexOf(element.faceRenderer!.Sprite!);

    public void Dispose()
    {
        SpecialEffect.onAttract -= attracts.Add;
        World.Dispose();
    }

    private sealed class HoleMark : Component;
}
