/*
 * Turns the list of potion kinds into object templates whose builder assembles one potion on a
 * given root object. The root carries the physics body, the collider, the glass and the Element,
 * while the face, the eyes with their pupils and the effect badge are child objects. The Element
 * receives references to these parts, and the sorting orders stack them from the glass at 10 up to
 * the badge at 15.
 */
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Content;

/// <summary>Builds the template of each potion kind: body, collider, glass, face, eyes and effect badge.</summary>
public static class PotionTemplates
{
    /// <summary>Draw order of the potion glass; its face, eyes and badge draw just above it.</summary>
    public const int BodyOrder = 10;

    /// <summary>
    /// Indexed by the number of an ElementFace value, so the order here must follow that enum.
    /// </summary>
    private static readonly Sprite[] Faces =
    [
        new("face-idle", new Vector2(0.42f, 0.22f)),
        new("face-dropping", new Vector2(0.42f, 0.22f)),
        new("face-collision", new Vector2(0.42f, 0.22f)),
    ];

    private static readonly Sprite Eye = new("eye", new Vector2(0.2f, 0.2f));
    private static readonly Sprite Pupil = new("pupil", new Vector2(0.1f, 0.1f));

    /// <summary>One template per kind, in tier order.</summary>
    public static List<ObjectTemplate> Create(IReadOnlyList<ElementData> kinds)
    {
        var templates = new List<ObjectTemplate>(kinds.Count);
        for (var tier = 0; tier < kinds.Count; tier++)
        {
            // The list position becomes the tier, which also picks the sprite. Passing it as an
            // argument gives each builder its own copy; a lambda capturing the loop variable
            // itself would see its later values.
            templates.Add(Potion(tier, kinds[tier]));
        }

        return templates;
    }

    private static ObjectTemplate Potion(int tier, ElementData kind) => new($"Potion {tier}", root =>
    {
        root.Layer = Layers.Element;
        var scene = root.Scene;
        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = kind.mass;
        var collider = root.AddComponent<CircleCollider>();
        // Half the width of the one-unit glass sprite, so the circle matches it. The kind's size
        // is not applied here.
        collider.Radius = 0.5f;
        collider.Friction = 0.35f;
        collider.Bounciness = 0.05f;
        var glass = root.AddComponent<SpriteRenderer>();
        glass.Sprite = new Sprite($"potion-{tier}", Vector2.One);
        glass.Color = kind.color;
        glass.SortingOrder = BodyOrder;

        var face = scene.CreateObject("face", root.Transform);
        face.Transform.LocalPosition = new Vector2(0f, -0.13f);
        var faceRenderer = face.AddComponent<SpriteRenderer>();
        faceRenderer.Sprite = Faces[(int)ElementFace.Idle];
        faceRenderer.SortingOrder = BodyOrder + 2;

        // The spread copies the face list, so replacing an entry on one potion leaves the shared
        // array alone.
        var element = new Element
        {
            faceSprites = [.. Faces],
            bodyRenderer = glass,
            faceRenderer = faceRenderer,
            body = body,
        };
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = scene.CreateObject(side < 0 ? "eye-left" : "eye-right", root.Transform);
            // The side mirrors the offset: -1 gives x = -0.17 and 1 gives x = 0.17.
            eye.Transform.LocalPosition = new Vector2(0.17f * side, 0.08f);
            var eyeRenderer = eye.AddComponent<SpriteRenderer>();
            eyeRenderer.Sprite = Eye;
            eyeRenderer.SortingOrder = BodyOrder + 3;
            // Child of the eye, so it moves and hides with it; only the eye is listed in the
            // element.
            var pupil = scene.CreateObject("pupil", eye.Transform);
            var pupilRenderer = pupil.AddComponent<SpriteRenderer>();
            pupilRenderer.Sprite = Pupil;
            pupilRenderer.SortingOrder = BodyOrder + 4;
            element.eyes.Add(eye);
        }

        var badge = scene.CreateObject("effect", root.Transform);
        badge.SetActive(false);
        var badgeRenderer = badge.AddComponent<SpriteRenderer>();
        badgeRenderer.SortingOrder = BodyOrder + 5;
        element.effectRenderer = badgeRenderer;
        // The renderer and the visuals list refer to this same object, which starts inactive and
        // without a sprite.
        element.effectVisuals.Add(badge);
        // Added last, once its renderers, body, eyes and badge are all filled in.
        root.AddComponent(element);
    });
}
