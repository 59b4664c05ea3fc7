using System.Numerics;
using Brewdrop.Content;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Feedback.Potion;

namespace Brewdrop.Samples;

/// <summary>Builds one potion the way the game dresses them: body, bubble, face, two eyes with pupils, maybe an effect badge and maybe the tier marks.</summary>
internal static class ShowcasePotion
{
    /// <summary>Sorting order of potion bodies; faces, eyes and badges draw above.</summary>
    public const int BodyOrder = 10;

    /// <summary>Creates a potion of a tier at a place, with a diameter in world units; marked, it shows its tier's pattern and number.</summary>
    public static GameObject Create(Scene scene, int tier, Vector2 position, float diameter, float rotation, string face = "idle", string? effect = null, bool marked = false)
    {
        var potion = scene.CreateObject($"Potion {tier}");
        potion.Transform.LocalPosition = position;
        potion.Transform.LocalRotation = rotation;
        potion.Transform.UniformScale = diameter;
        Sprite(potion, $"potion-{tier}", BodyOrder, ShowcasePalette.Liquids[tier]);
        if (marked)
        {
            // Drawn just after the body at its order, so the face and the eyes stay on top, as in the game.
            Sprite(scene.CreateObject("Pattern", potion.Transform), $"tier-mark-{tier}", BodyOrder, Color.White);
            var number = scene.CreateObject("Number", potion.Transform);
            number.Transform.LocalPosition = new Vector2(0f, -0.36f);
            Sprite(number, $"tier-number-{tier}", BodyOrder + 1, Color.White, new Vector2(0.24f, 0.24f));
        }

        // The game's own bubble, swelling and shrinking as in play.
        potion.AddComponent(new InnerPotionBehaviour { bubble = PotionTemplates.AddBubble(potion, ShowcasePalette.Liquids[tier]) });

        var mouth = scene.CreateObject("Face", potion.Transform);
        mouth.Transform.LocalPosition = new Vector2(0f, -0.13f);
        Sprite(mouth, $"face-{face}", BodyOrder + 1, Color.White, new Vector2(0.42f, 0.22f));

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var eye = scene.CreateObject(side < 0 ? "EyeLeft" : "EyeRight", potion.Transform);
            eye.Transform.LocalPosition = new Vector2(0.17f * side, 0.08f);
            Sprite(eye, "eye", BodyOrder + 2, Color.White, new Vector2(0.2f, 0.2f));
            var pupil = scene.CreateObject("Pupil", eye.Transform);
            Sprite(pupil, "pupil", BodyOrder + 3, Color.White, new Vector2(0.1f, 0.1f));
        }

        if (effect != null)
        {
            var badge = scene.CreateObject("Effect", potion.Transform);
            Sprite(badge, $"effect-{effect}", BodyOrder + 4, Color.White);
        }

        return potion;
    }

    /// <summary>Adds a sprite renderer of a name, order and colour.</summary>
    public static SpriteRenderer Sprite(GameObject gameObject, string name, int order, Color colour, Vector2? size = null)
    {
        var renderer = gameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(name, size ?? Vector2.One);
        renderer.SortingOrder = order;
        renderer.Color = colour;
        return renderer;
    }
}
