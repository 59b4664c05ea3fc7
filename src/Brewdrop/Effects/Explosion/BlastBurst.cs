using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Effects.Explosion;

/// <summary>The look of a blast: a shower of embers and a shock ring that races out to the blast's radius.</summary>
public static class BlastBurst
{
    private static readonly Color Ember = Color.FromHex("#FFB347");
    private static readonly Color Shock = Color.FromHex("#FFE3A3");

    /// <summary>The template; the ring's reach is set on its <see cref="BlastRing"/> when a blast is placed.</summary>
    public static ObjectTemplate Create() => new("Blast", root =>
    {
        var embers = root.Scene.CreateObject("particle", root.Transform).AddComponent<ParticleSystem>();
        embers.MaxParticles = 40;
        embers.BurstCount = 34;
        embers.StartLifetime = 0.5f;
        embers.StartSpeed = new FloatRange(2.5f, 7f);
        embers.StartSize = new FloatRange(0.07f, 0.2f);
        embers.GravityModifier = 0.5f;
        embers.ShapeRadius = 0.15f;
        embers.UseUnscaledTime = true;
        embers.PlayOnAwake = true;
        embers.StartColor = Ember;
        embers.Sprite = new Sprite("particle", Vector2.One);
        embers.SortingOrder = 41;
        embers.ColorOverLifetime = new Gradient(
            [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.FromHex("#FF5A36"), 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.8f, 0.6f), new GradientAlphaKey(0f, 1f)]);

        var ring = root.Scene.CreateObject("ring", root.Transform);
        var line = ring.AddComponent<LineRenderer>();
        line.StartColor = Shock;
        line.EndColor = Shock;
        line.SortingOrder = 42;
        ring.AddComponent<BlastRing>().line = line;
    });
}
