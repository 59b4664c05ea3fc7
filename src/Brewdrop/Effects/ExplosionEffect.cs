using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Common;
using Brewdrop.Effects.Explosion;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Effects;

/// <summary>A plain merge that then shakes the camera and blasts the elements around the contact point away, leaning upward.</summary>
public sealed class ExplosionEffect : DefaultMergeEffect
{
    public float explosionRadius = 2f;
    public float explosionForce = 4f;

    private const float FaceSeconds = 1f;
    private const float StillLength = 0.00001f;

    private static readonly List<Collider> Blasted = [];

    /// <inheritdoc/>
    public override void PlayMerge(in Contact contact, Element anchor, Element mover, ElementData? nextKind)
    {
        base.PlayMerge(contact, anchor, mover, nextKind);
        Scene.Events.Raise(default(ExplosionWentOff));
        if (contact.PointCount == 0)
        {
            return;
        }

        var point = contact.Point0;
        if (templates?.blast is { } blast)
        {
            BlastVisuals.Show(Scene, blast, point, explosionRadius);
        }

        // The merging pair is not hit: its colliders went off with the shrink above.
        Blasted.Clear();
        Scene.Physics.OverlapCircle(point, explosionRadius, Layers.Mask(Layers.Element), Blasted);
        foreach (var collider in Blasted)
        {
            var element = collider.GameObject.GetComponent<Element>();
            if (element == null)
            {
                continue;
            }

            var offset = collider.GameObject.Transform.Position - point;

            // Halfway between the offset and straight up: close elements fly up, far ones more sideways.
            var lean = offset + ((Vector2.UnitY - offset) * 0.5f);
            var length = lean.Length();
            var direction = length > StillLength ? lean / length : Vector2.Zero;
            element.SetFace(ElementFace.Collision, FaceSeconds);
            element.body.AddImpulse(direction * (explosionForce * element.body.Mass));
        }

        Blasted.Clear();
    }
}
