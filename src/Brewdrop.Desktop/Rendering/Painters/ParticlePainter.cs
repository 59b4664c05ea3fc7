using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Desktop.Rendering.Painters;

/// <summary>Draws a particle system's live particles, each at its own position, size and colour.</summary>
internal sealed class ParticlePainter(PainterSet painters, ObjectSeeds seeds)
{
    /// <summary>Draws the particles through the camera: soft dots, or the system's sprite when it names another family.</summary>
    public void Paint(ParticleSystem system, Camera camera, Log log)
    {
        var ppu = camera.PixelsPerUnit;
        var sprite = system.Sprite;
        var painter = sprite == null ? null : painters.Resolve(sprite.Name, log);
        foreach (ref readonly var particle in system.Particles)
        {
            var centre = camera.WorldToScreen(particle.Position);
            var size = particle.Size * ppu;
            if (painter == null || painter == painters.Glow)
            {
                painters.Glow.Paint(centre, size, particle.Color);
                continue;
            }

            painter.Paint(new SpriteDraw(centre, new(size, size), 0f, particle.Color, ppu, system.Scene.Clock.Time, seeds.Of(system.GameObject), system.GameObject));
        }
    }
}
