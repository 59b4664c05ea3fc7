using System.Numerics;
using Brewdrop.Engine.Core;

namespace Brewdrop.Effects.Explosion;

/// <summary>Shows a blast: a copy of the blast template at its centre, sized to its radius, cleared a moment later on real time.</summary>
public static class BlastVisuals
{
    /// <summary>Real seconds a blast's look stays.</summary>
    public const float Lifetime = 1f;

    /// <summary>Places a blast's look; its embers draw from the scene's random source as they leave, so it is placed the moment the blast goes off.</summary>
    public static void Show(Scene scene, ObjectTemplate template, Vector2 centre, float radius)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var blast = scene.Instantiate(template);
        blast.Transform.Position = centre;
        var ring = blast.GetComponentInChildren<BlastRing>();
        if (ring != null)
        {
            ring.radius = radius;
        }

        scene.Tweens.DelayedCall(Lifetime, () => scene.Destroy(blast)).SetUnscaled();
    }
}
