using System.Numerics;
using Brewdrop.Desktop.Rendering.Painters;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Desktop.Rendering;

/// <summary>Draws the world's renderers through the main camera, lowest sorting order first, ties in scene order.</summary>
internal sealed class WorldLayer(PainterSet painters, LinePainter lines, ParticlePainter particles, ObjectSeeds seeds)
{
    private readonly List<(int Order, int Index, Component Renderer)> queue = [];

    /// <summary>Draws the scene's world; nothing when it has no camera.</summary>
    public void Draw(Scene scene)
    {
        if (scene.MainCamera is not { } camera)
        {
            return;
        }

        Raylib_cs.Raylib.DrawRectangle(0, 0, scene.Screen.Width, scene.Screen.Height, RaylibColors.From(camera.Background));
        Collect(scene);
        foreach (var (_, _, renderer) in queue)
        {
            switch (renderer)
            {
                case SpriteRenderer sprite:
                    Paint(sprite, camera, scene);
                    break;
                case LineRenderer line:
                    lines.Paint(line, camera);
                    break;
                case ParticleSystem system:
                    particles.Paint(system, camera, scene.Log);
                    break;
            }
        }

        queue.Clear();
    }

    private void Collect(Scene scene)
    {
        var components = scene.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var order = components[i] switch
            {
                SpriteRenderer { IsActiveAndEnabled: true, Sprite: not null } s => s.SortingOrder,
                LineRenderer { IsActiveAndEnabled: true } l when l.Points.Count >= 2 => l.SortingOrder,
                ParticleSystem { IsActiveAndEnabled: true, AliveCount: > 0 } p => p.SortingOrder,
                _ => (int?)null,
            };
            if (order is { } o)
            {
                queue.Add((o, i, components[i]));
            }
        }

        queue.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
    }

    private void Paint(SpriteRenderer renderer, Camera camera, Scene scene)
    {
        var transform = renderer.Transform;
        var scale = transform.LossyScale * renderer.Sprite!.Size;
        var draw = new SpriteDraw(
            camera.WorldToScreen(transform.Position),
            Vector2.Abs(scale) * camera.PixelsPerUnit,
            transform.Rotation,
            renderer.Color,
            camera.PixelsPerUnit,
            scene.Clock.Time,
            seeds.Of(renderer.GameObject),
            renderer.GameObject);
        painters.Resolve(renderer.Sprite.Name, scene.Log).Paint(draw);
    }
}
