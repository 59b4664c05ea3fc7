using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Common;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;
using Brewdrop.Engine.Rendering;
using Brewdrop.Ui;

namespace Brewdrop.Feedback.Potion;

/// <summary>
/// Builds the template of each potion kind: body, collider, glass, effect badge, and inside the liquid the
/// face, the eyes that follow the play and a bubble that swells across and shrinks back, all kept upright while
/// the potion tumbles, and the tier marks (a pattern on the glass, a number under the smile) that show when the
/// player asks for them.
/// </summary>
public static class PotionTemplates
{
    /// <summary>Draw order of the potion glass; its face, eyes and badge draw just above it.</summary>
    public const int BodyOrder = DrawOrder.PotionBody;

    private static readonly Sprite[] Faces =
    [
        new("face-idle", new Vector2(0.42f, 0.22f)),
        new("face-dropping", new Vector2(0.42f, 0.22f)),
        new("face-collision", new Vector2(0.42f, 0.22f)),
    ];

    private static readonly Sprite Eye = new("eye", new Vector2(0.2f, 0.2f));
    private static readonly Sprite Pupil = new("pupil", new Vector2(0.1f, 0.1f));
    private static readonly Sprite Bubble = new("liquid-bubble", new Vector2(0.07f, 0.1f));

    // Low in the liquid beside the smile, where at its widest it still clears the smile and the glass.
    private static readonly Vector2 BubblePlace = new(0.2f, -0.3f);

    // The bubble takes the liquid's colour, paled as a thin skin of it would be.
    private const float BubblePaleness = 0.55f;

    // How far the pupil's centre strays from the eye's: it stays just inside the white.
    private const float PupilReach = 0.045f;

    // Flasks this wide or wider roll their eyes slowly along the rim instead of darting them, which suits their bulk.
    private const float GlidingEyesSize = 1.9f;

    // The number tag: as large as fits between the smile and the bottom of the glass.
    private const float TierNumberDepth = -0.36f;
    private const float TierNumberSize = 0.24f;

    private static readonly EyeOutline EyeRim = EyeOutline.Circle(PupilReach, 8);

    /// <summary>One template per kind, in tier order; the tier marks follow the player's options when there are any.</summary>
    public static List<ObjectTemplate> Create(IReadOnlyList<ElementData> kinds, AccessibilityOptions? options = null)
    {
        var templates = new List<ObjectTemplate>(kinds.Count);
        for (var tier = 0; tier < kinds.Count; tier++)
        {
            templates.Add(Potion(tier, kinds[tier], options));
        }

        return templates;
    }

    private static ObjectTemplate Potion(int tier, ElementData kind, AccessibilityOptions? options) => new($"Potion {tier}", root =>
    {
        root.Layer = Layers.Element;
        var scene = root.Scene;
        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = kind.mass;
        var collider = root.AddComponent<CircleCollider>();
        collider.Radius = 0.5f;
        collider.Friction = 0.35f;
        collider.Bounciness = 0.05f;
        var glass = root.AddComponent<SpriteRenderer>();
        glass.Sprite = new Sprite($"potion-{tier}", Vector2.One);
        glass.Color = kind.color;
        glass.SortingOrder = BodyOrder;

        // The face, the eyes and the bubble live in the liquid, which stays level while the glass turns.
        var inside = scene.CreateObject("inside", root.Transform);

        // Added before the eyes, so each frame the liquid turns first and the pupils are placed after it.
        var liquid = root.AddComponent(new InnerPotionBehaviour { liquid = inside.Transform });
        var face = scene.CreateObject("face", inside.Transform);
        face.Transform.LocalPosition = new Vector2(0f, -0.13f);
        var faceRenderer = face.AddComponent<SpriteRenderer>();
        faceRenderer.Sprite = Faces[(int)ElementFace.Idle];
        faceRenderer.SortingOrder = BodyOrder + 3;

        var element = new Element
        {
            faceSprites = [.. Faces],
            bodyRenderer = glass,
            faceRenderer = faceRenderer,
            body = body,
        };
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            element.eyes.Add(AddEye(inside, side < 0 ? "eye-left" : "eye-right", side, kind.size >= GlidingEyesSize));
        }

        liquid.bubble = AddBubble(inside, kind.color);

        root.AddComponent(new TierMarkSwitch { marks = [TierPattern(root, tier), TierNumber(inside, tier)], options = options });

        var badge = scene.CreateObject("effect", root.Transform);
        badge.SetActive(false);
        var badgeRenderer = badge.AddComponent<SpriteRenderer>();
        badgeRenderer.SortingOrder = BodyOrder + 6;
        element.effectRenderer = badgeRenderer;
        element.effectVisuals.Add(badge);
        root.AddComponent(element);
    });

    // The pattern is printed on the glass, so it turns with the potion.
    private static GameObject TierPattern(GameObject root, int tier)
    {
        var pattern = root.Scene.CreateObject("tier pattern", root.Transform);
        var renderer = pattern.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite($"tier-mark-{tier}", Vector2.One);
        renderer.SortingOrder = BodyOrder + 2;
        return pattern;
    }

    /// <summary>Puts the bubble in a potion's liquid of a colour, under a part that stays upright; returns the bubble, which swells across.</summary>
    public static Transform AddBubble(GameObject liquid, Color colour)
    {
        ArgumentNullException.ThrowIfNull(liquid);
        var bubble = liquid.Scene.CreateObject("bubble", liquid.Transform);
        bubble.Transform.LocalPosition = BubblePlace;
        var renderer = bubble.AddComponent<SpriteRenderer>();
        renderer.Sprite = Bubble;
        renderer.Color = Color.Lerp(colour, Color.White, BubblePaleness);

        // A level of its own under the tier pattern: the bubbles, drawn live, go out together, not one between two baked parts.
        renderer.SortingOrder = BodyOrder + 1;
        return bubble.Transform;
    }

    // The number sits on a tag under the smile and stays upright with the face, so it always reads.
    private static GameObject TierNumber(GameObject inside, int tier)
    {
        var number = inside.Scene.CreateObject("tier number", inside.Transform);
        number.Transform.LocalPosition = new Vector2(0f, TierNumberDepth);
        var renderer = number.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite($"tier-number-{tier}", new Vector2(TierNumberSize, TierNumberSize));
        renderer.SortingOrder = BodyOrder + 3;
        return number;
    }

    private static GameObject AddEye(GameObject inside, string name, float side, bool glides)
    {
        var scene = inside.Scene;
        var eye = scene.CreateObject(name, inside.Transform);
        eye.Transform.LocalPosition = new Vector2(0.17f * side, 0.08f);
        var eyeRenderer = eye.AddComponent<SpriteRenderer>();
        eyeRenderer.Sprite = Eye;
        eyeRenderer.SortingOrder = BodyOrder + 4;
        var pupil = scene.CreateObject("pupil", eye.Transform);
        var pupilRenderer = pupil.AddComponent<SpriteRenderer>();
        pupilRenderer.Sprite = Pupil;
        pupilRenderer.SortingOrder = BodyOrder + 5;
        eye.AddComponent(new EyeController
        {
            pupil = pupil.Transform,
            useRadius = !glides,
            pupilRadius = PupilReach,
            eyeOutline = glides ? EyeRim : null,
        });
        return eye;
    }
}
