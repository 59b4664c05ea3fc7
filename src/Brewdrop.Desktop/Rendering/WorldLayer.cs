using System.Diagnostics;
using Brewdrop.Desktop.Rendering.Painters;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Desktop.Rendering;

/// <summary>Draws the world's renderers through the main camera over its background colour.</summary>
internal sealed class WorldLayer(PainterSet painters, LinePainter lines, ParticlePainter particles, ObjectSeeds seeds, QuadBatch batch)
{
    private readonly DrawQueue queue = new();

    /// <summary>The renderers in drawing order, as of the last <see cref="Collect"/>.</summary>
    public IReadOnlyList<Component> Ordered => queue.Ordered;

    /// <summary>Gathers the scene's renderers that draw this frame.</summary>
    public void Collect(Scene scene) => queue.Collect(scene);

    /// <summary>Draws what the last <see cref="Collect"/> gathered; nothing when the scene has no camera.</summary>
    public void Draw(Scene scene)
    {
        var next = 0;
        Draw(scene, ref next, long.MaxValue);
    }

    /// <summary>
    /// Draws the gathered renderers from <paramref name="next"/> on until the stopwatch passes a deadline, and leaves
    /// <paramref name="next"/> at the first one not drawn (0 once every one was); the background colour goes first.
    /// </summary>
    public void Draw(Scene scene, ref int next, long deadline)
    {
        if (scene.MainCamera is not { } camera)
        {
            next = 0;
            return;
        }

        batch.UseDefault();
        FillBackground(scene.Screen, RaylibColors.From(camera.Background));
        var ordered = queue.Ordered;
        for (var i = Math.Min(next, ordered.Count); i < ordered.Count; i++)
        {
            switch (ordered[i])
            {
                case SpriteRenderer sprite:
                    var draw = SpritePlacement.Place(sprite, camera, seeds.Of(sprite.GameObject));
                    painters.Paint(sprite.Sprite!, draw, scene.Log);
                    break;
                case LineRenderer line:
                    lines.Paint(line, camera);
                    break;
                case ParticleSystem system:
                    particles.Paint(system, camera, scene.Log);
                    break;
            }

            if (deadline != long.MaxValue && Stopwatch.GetTimestamp() > deadline)
            {
                next = i + 1 < ordered.Count ? i + 1 : 0;
                return;
            }
        }

        next = 0;
    }

    // An opaque colour is cleared in, bounded by the surface's scissor box: a software renderer clears many times
    // faster than it fills a rectangle of the same pixels.
    private static void FillBackground(ScreenInfo screen, Raylib_cs.Color colour)
    {
        if (colour.A == 255)
        {
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            Raylib_cs.Raylib.ClearBackground(colour);
        }
        else
        {
            Raylib_cs.Raylib.DrawRectangle(0, 0, screen.Width, screen.Height, colour);
        }
    }
}
