/*
 * Packs a one-shot spark burst into a template whose callback hangs a single particle system on a
 * child of the root it is given; the only colour set here is white, so any tint has to be applied
 * to the placed copy.
 */
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Effects;

/// <summary>The burst of sparks that announces a merged potion.</summary>
public static class MergeParticles
{
    /// <summary>The template: a root with a child named "particle" that carries the particle system.</summary>
    public static ObjectTemplate Create() => new("Merge particles", root =>
    {
        var child = root.Scene.CreateObject("particle", root.Transform);
        var particles = child.AddComponent<ParticleSystem>();
        particles.MaxParticles = 28;
        particles.BurstCount = 22;
        particles.StartLifetime = 0.7f;
        particles.StartSpeed = new FloatRange(1.5f, 4.2f);
        particles.StartSize = new FloatRange(0.08f, 0.2f);
        particles.GravityModifier = 0.35f;
        particles.ShapeRadius = 0.25f;
        particles.UseUnscaledTime = true;
        particles.PlayOnAwake = true;
        particles.Sprite = new Sprite("particle", System.Numerics.Vector2.One);
        particles.SortingOrder = 40;
        // White at both ends leaves the hue alone, so only alpha changes: 1 at birth, 0.9 at 0.35
        // s, 0 at 0.7 s.
        particles.ColorOverLifetime = new Gradient(
            [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.9f, 0.5f), new GradientAlphaKey(0f, 1f)]);
    });
}
