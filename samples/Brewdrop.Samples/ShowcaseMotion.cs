using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Samples;

/// <summary>Keeps the showcase alive: pupils follow the hanging potion, eyes blink, potions sway, the danger line pulses.</summary>
internal sealed class ShowcaseMotion : Component
{
    private readonly List<(Transform Potion, float Resting, float Phase)> potions = [];
    private readonly List<(Transform Pupil, Transform Eye)> pupils = [];
    private readonly List<GameObject> eyes = [];

    /// <summary>The potion under the dropper; everyone looks at it.</summary>
    public Transform? Hanging { get; set; }

    /// <summary>The danger line whose alpha pulses.</summary>
    public SpriteRenderer? DangerLine { get; set; }

    /// <summary>Frames stepped so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Adds a potion built by <see cref="ShowcasePotion"/> to the motion.</summary>
    public void Track(GameObject potion)
    {
        potions.Add((potion.Transform, potion.Transform.LocalRotation, potions.Count * 1.3f));
        for (var i = 0; i < potion.Transform.ChildCount; i++)
        {
            var child = potion.Transform.GetChild(i);
            if (child.GameObject.Name.StartsWith("Eye", StringComparison.Ordinal))
            {
                eyes.Add(child.GameObject);
                pupils.Add((child.GetChild(0), child));
            }
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        Frames++;
        var time = Scene.Clock.Time;
        foreach (var (potion, rest, phase) in potions)
        {
            potion.LocalRotation = rest + (4f * MathF.Sin((time * 1.1f) + phase));
        }

        if (Hanging != null)
        {
            Hanging.LocalPosition = Hanging.LocalPosition with { X = 0.9f + (0.25f * MathF.Sin(time * 1.4f)) };
            var target = Hanging.Position;
            foreach (var (pupil, eye) in pupils)
            {
                var look = target - eye.Position;
                pupil.LocalPosition = look.LengthSquared() > 1e-6f ? Vector2.Normalize(Rotate(look, -eye.Rotation)) * 0.045f : Vector2.Zero;
            }
        }

        // A blink every 3.2 s, a tenth of a second long, never at the screenshot's usual two seconds.
        var blinking = (time % 3.2f) is > 2.95f and < 3.07f;
        foreach (var eye in eyes)
        {
            eye.SetActive(!blinking);
        }

        if (DangerLine != null)
        {
            DangerLine.Color = DangerLine.Color.WithAlpha(0.55f + (0.4f * MathF.Sin(time * 5f)));
        }
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector2((v.X * MathF.Cos(r)) - (v.Y * MathF.Sin(r)), (v.X * MathF.Sin(r)) + (v.Y * MathF.Cos(r)));
    }
}
