using System.Diagnostics;
using System.Numerics;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Rendering.Painters;
using Brewdrop.Desktop.Text;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Diagnostics;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering;

/// <summary>Draws what a scene describes onto the game surface: the world through the main camera, then the UI.</summary>
internal sealed class Renderer : IDisposable
{
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    // A sprite painted alone is asked for at least two frames running, so its size counts as at rest and is baked;
    // past the most, painting gives up waiting for the bakes to end.
    private const int WarmUpFrames = 2;
    private const int MostWarmUpFrames = 8;

    private readonly ShaderLibrary shaders = new();
    private readonly BakedTextures textures = new();
    private readonly FontSet fonts;
    private readonly GlyphAtlas atlas = new();
    private readonly QuadBatch batch = new();
    private readonly FrameTarget target = new();
    private readonly Rehearsal rehearsal = new();
    private readonly ObjectSeeds seeds = new();
    private readonly SpriteBakery bakery;
    private readonly PainterSet painters;
    private readonly TextLayoutCache layouts;
    private readonly WorldLayer world;
    private readonly UiLayer ui;
    private readonly FrameMemory frames = new();
    private bool covered;

    // What is compiled ahead of need goes a couple of milliseconds a frame.
    private static readonly long AheadBudget = Stopwatch.Frequency * 2 / 1000;

    private bool shownOnce;
    private bool allCompiled;

    /// <summary>Loads the textures over fonts it then owns; needs an open window. Shaders compile as drawing needs them, the rest ahead, frame by frame.</summary>
    public Renderer(FontSet fonts)
    {
        this.fonts = fonts;
        layouts = new TextLayoutCache(fonts);
        bakery = new SpriteBakery(batch, target);
        painters = new PainterSet(shaders, textures, batch, bakery);
        world = new WorldLayer(painters, new LinePainter(textures, batch), new ParticlePainter(painters, seeds), seeds, batch);
        ui = new UiLayer(painters, new TextPainter(layouts, atlas, batch), seeds, batch);
    }

    /// <summary>How often drawing has baked art and wiped the atlas.</summary>
    public BakeCounts Bakes => bakery.Counts;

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
            // The window's first frame shows the screen alone, as soon as it can: what is done ahead waits for the next.
            if (shownOnce)
            {
                rehearsal.Run(scene, target, world, ui);
            }
        }
        else
        {
            world.Draw(scene);
        }

        ui.Draw(scene);
        batch.EndFrame();
        painters.EndFrame();
        layouts.EndFrame();
        seeds.EndFrame();
        target.End();
        frames.Drawn(whole: painters.StandIns == standIns);
        if (shownOnce && !allCompiled)
        {
            Rlgl.DrawRenderBatchActive();
            allCompiled = shaders.CompileAhead(Stopwatch.GetTimestamp() + AheadBudget);
        }

        shownOnce = true;
    }

    /// <summary>
    /// Paints one sprite alone, filling a square of a side in pixels over nothing, into a new image of that side:
    /// RGBA with straight alpha, rows from the top. The caller unloads the image.
    /// </summary>
    public Image PaintAlone(string spriteName, int side, GameObject source, Log log)
    {
        var painter = painters.Resolve(spriteName, log);
        var surface = new SurfaceRect(0, 0, side, side);
        var draw = new SpriteDraw(new Vector2(side * 0.5f), new Vector2(side), 0f, Engine.Rendering.Color.White, 1f, 0f, 0.5f, source);

        // Painted on the window first, frame after frame, until a frame bakes nothing: a size is baked only once it
        // has been asked for two frames running, and what the sprite bakes leaves and re-enters the window's target,
        // so it must all be baked before the texture is drawn into.
        for (var (painted, bakes) = (0, -1L); painted < WarmUpFrames || (bakery.Counts.Bakes != bakes && painted < MostWarmUpFrames); painted++)
        {
            bakes = bakery.Counts.Bakes;
            target.Begin(surface);
            painter.Paint(draw);
            batch.EndFrame();
            painters.EndFrame();
            target.End();
            Rlgl.DrawRenderBatchActive();
        }

        var texture = Raylib.LoadRenderTexture(side, side);
        try
        {
            Raylib.BeginTextureMode(texture);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            target.Begin(surface);

            // Over nothing, a layer's alpha must add up as coverage; the colour then comes out premultiplied.
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            painter.Paint(draw);
            batch.EndFrame();
            Rlgl.DrawRenderBatchActive();
            Raylib.EndBlendMode();
            target.End();
            Raylib.EndTextureMode();
            painters.EndFrame();

            var image = Raylib.LoadImageFromTexture(texture.Texture);
            Raylib.ImageFlipVertical(ref image);
            StraightAlpha.FromPremultiplied(image);
            return image;
        }
        finally
        {
            Raylib.UnloadRenderTexture(texture);
        }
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
