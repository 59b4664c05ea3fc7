using System.Numerics;
using Brewdrop.Effects;
using Brewdrop.Engine.Core;

namespace Brewdrop.Content.Effects;

/// <summary>Shows every blast: a copy of the blast template at its centre, sized to its radius, cleared a moment later on real time.</summary>
public sealed class BlastVisuals : Component
{
    public ObjectTemplate? blastTemplate;
    public float lifetime = 1f;

    private Action<Vector2, float>? onBlast;

    /// <inheritdoc/>
    protected override void Start()
    {
        onBlast = ShowBlast;
        ExplosionEffect.onBlast += onBlast;
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => ExplosionEffect.onBlast -= onBlast;

    private void ShowBlast(Vector2 centre, float radius)
    {
        if (blastTemplate == null)
        {
            return;
        }

        var blast = Scene.Instantiate(blastTemplate);
        blast.Transform.Position = centre;
        var ring = blast.GetComponentInChildren<BlastRing>();
        if (ring != null)
        {
            ring.radius = radius;
        }

        Scene.Tweens.DelayedCall(lifetime, () => Scene.Destroy(blast)).SetUnscaled();
    }
}
