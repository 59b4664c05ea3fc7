using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Effects.BlackHole;

/// <summary>The black hole a gravity merge opens: a dark swirling disc with sparks falling into it.</summary>
public static class BlackHoleTemplate
{
    /// <summary>Draw order of the disc: above the field and the aim guide, under the potions that whirl over it.</summary>
    public const int DiscOrder = DrawOrder.PotionBody - 3;

    // The disc pops in from a speck.
    private const float StartScale = 0.15f;

    private static readonly Sprite Disc = new("black-hole", new Vector2(2.4f, 2.4f));
    private static readonly Sprite Spark = new("particle", Vector2.One);
    private static readonly Color NearSpark = Color.FromHex("#3ED1C2");
    private static readonly Color FarSpark = Color.FromHex("#9B5CFF");

    /// <summary>The template: the disc and its behaviour on the root, the infalling sparks on a child named "infall".</summary>
    public static ObjectTemplate Create() => new("Black hole", root =>
    {
        root.Transform.UniformScale = StartScale;
        var disc = root.AddComponent<SpriteRenderer>();
        disc.Sprite = Disc;
        disc.SortingOrder = DiscOrder;
        var hole = root.AddComponent(new BlackHoleBehaviour
        {
            swirlCurve = BlackHoleCurves.Swirl(),
            containerShrinkCurve = BlackHoleCurves.ContainerShrink(),
        });

        var infall = root.Scene.CreateObject("infall", root.Transform);
        var sparks = infall.AddComponent<ParticleSystem>();
        sparks.MaxParticles = 48;
        sparks.BurstCount = 0;
        sparks.RateOverTime = 45f;

        // Sparks are born round the disc and fly in; they stop coming when the hole starts to vanish.
        sparks.Duration = hole.liftDuration + hole.swirlDuration + (hole.releaseDuration * 0.5f);
        sparks.ShapeRadius = 1.9f;
        sparks.StartSpeed = new FloatRange(-3.2f, -2.2f);
        sparks.StartLifetime = 0.55f;
        sparks.StartSize = new FloatRange(0.05f, 0.13f);
        sparks.StartColor = Color.White;
        sparks.ColorOverLifetime = new Gradient(
            [new GradientColorKey(FarSpark, 0f), new GradientColorKey(NearSpark, 1f)],
            [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(0.9f, 0.35f), new GradientAlphaKey(0f, 1f)]);
        sparks.Sprite = Spark;
        sparks.SortingOrder = DiscOrder + 1;
        sparks.PlayOnAwake = true;
    });
}
