using Brewdrop.Desktop.Rendering.Painters;
using Brewdrop.Desktop.Text;
using Brewdrop.Desktop.Windowing;
using Brewdrop.Engine.Core;

namespace Brewdrop.Desktop.Rendering;

/// <summary>Draws what a scene describes onto the game surface: the world through the main camera, then the UI.</summary>
internal sealed class Renderer : IDisposable
{
    private readonly ShaderLibrary shaders = new();
    private readonly BakedTextures textures = new();
    private readonly FontSet fonts;
    private readonly GlyphAtlas atlas = new();
    private readonly QuadBatch batch = new();
    private readonly FrameTarget target = new();
    private readonly Rehearsal rehearsal = new();
    private readonly PainterSet painters;
    private readonly TextLayoutCache layouts;
    private readonly WorldLayer world;
    private readonly UiLayer ui;
    private readonly FrameMemory frames = new();
    private bool covered;

    /// <summary>Loads the shaders and textures over fonts it then owns; needs an open window.</summary>
    public Renderer(FontSet fonts)
    {
        this.fonts = fonts;
        shaders.CompileAll();
        layouts = new TextLayoutCache(fonts);
        var seeds = new ObjectSeeds();
        painters = new PainterSet(shaders, textures, batch, new SpriteBakery(batch, target));
        world = new WorldLayer(painters, new LinePainter(textures, batch), new ParticlePainter(painters, seeds), seeds, batch);
        ui = new UiLayer(painters, new TextPainter(layouts, atlas, batch), seeds, batch);
    }

    /// <summary>
    /// Gathers what the scene draws onto the surface now, and says how it differs from the frame last drawn and from
    /// the one described before; the scene's screen must already have the surface's size.
    /// </summary>
    public ScreenChange Describe(Scene scene, SurfaceRect surface)
    {
        covered = ui.Collect(scene);
        world.Collect(scene);
        return frames.Describe(scene, surface, world.Ordered, ui.List, painters);
    }

    /// <summary>Draws what the last <see cref="Describe"/> gathered into the surface's rectangle of the window.</summary>
    public void Draw(Scene scene, SurfaceRect surface)
    {
        var standIns = painters.StandIns;
        target.Begin(surface);
        if (covered)
        {
            // Under an opaque screen (the introduction's, a loading cover) the world is not seen; it is only
            // rehearsed a little each frame, so what it bakes, lays out and compiles is ready when the screen lifts.
            rehearsal.Run(scene, target, world, ui);
        }
        else
        {
            world.Draw(scene);
        }

        ui.Draw(scene);
        batch.EndFrame();
        painters.EndFrame();
        layouts.EndFrame();
        target.End();
        frames.Drawn(whole: painters.StandIns == standIns);
    }

    /// <summary>Unloads the shaders, textures and fonts.</summary>
    public void Dispose()
    {
        painters.Dispose();
        shaders.Dispose();
        textures.Dispose();
        atlas.Dispose();
        fonts.Dispose();
    }
}
