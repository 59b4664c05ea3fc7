using Brewdrop.Desktop.Rendering.Painters;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Desktop.Rendering;

/// <summary>Draws the world's renderers through the main camera over its background colour.</summary>
internal sealed class WorldLayer(PainterSet painters, LinePainter lines, ParticlePainter particles, ObjectSeeds seeds, QuadBatch batch)
{
    private readonly DrawQueue queue = new();

    /// <summary>Draws the scene's world; nothing when it has no camera.</summary>
    public void Draw(Scene scene)
    {
        if (scene.MainCamera is not { } camera)
        {
            return;
        }

        batch.UseDefault();
        Raylib_cs.Raylib.DrawRectangle(0, 0, scene.Screen.Width, scene.Screen.Height, RaylibColors.From(camera.Background));
        queue.Collect(scene);
        var ordered = queue.Ordered;
        for (var i = 0; i < ordered.Count; i++)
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
        }
    }
}
