using Brewdrop.Desktop.Rendering.Painters;
using Brewdrop.Desktop.Text;
using Brewdrop.Desktop.Windowing;
using Brewdrop.Engine.Core;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering;

/// <summary>Draws what a scene describes onto the game surface: the world through the main camera, then the UI.</summary>
internal sealed class Renderer : IDisposable
{
    private readonly ShaderLibrary shaders = new();
    private readonly BakedTextures textures = new();
    private readonly FontSet fonts = FontSet.Load(FontSet.DefaultFolder);
    private readonly GlyphAtlas atlas = new();
    private readonly PictureTextures pictures = new();
    private readonly TextLayoutCache layouts;
    private readonly WorldLayer world;
    private readonly UiLayer ui;

    /// <summary>Loads the shaders, textures and fonts; needs an open window.</summary>
    public Renderer()
    {
        layouts = new TextLayoutCache(fonts);
        var seeds = new ObjectSeeds();
        var painters = new PainterSet(shaders, textures);
        world = new WorldLayer(painters, new LinePainter(textures), new ParticlePainter(painters, seeds), seeds);
        ui = new UiLayer(painters, new TextPainter(layouts, atlas), seeds, pictures);
    }

    /// <summary>Draws the scene into the surface's rectangle of the window; the scene's screen must already have the surface's size.</summary>
    public void Draw(Scene scene, SurfaceRect surface)
    {
        Raylib.BeginScissorMode(surface.X, surface.Y, surface.Width, surface.Height);
        Raylib.BeginMode2D(new Camera2D { Offset = new(surface.X, surface.Y), Zoom = 1f });
        world.Draw(scene);
        ui.Draw(scene);
        layouts.EndFrame();
        pictures.EndFrame();
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
    }

    /// <summary>Unloads the shaders, textures and fonts.</summary>
    public void Dispose()
    {
        shaders.Dispose();
        pictures.Dispose();
        textures.Dispose();
        atlas.Dispose();
        fonts.Dispose();
    }
}
