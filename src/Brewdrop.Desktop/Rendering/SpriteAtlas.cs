using System.Numerics;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// One texture of baked sprites that do not move: each shader, size step, tint and parameters baked once into
/// its own cell, so all of them draw through one texture and batch together. Sizes go in steps of a few
/// percent, drawn stretched to the exact size; when the page is full it starts again.
/// </summary>
internal sealed class SpriteAtlas(SpriteBakery bakery) : IDisposable
{
    private const int Side = 2048;

    // Neighbouring cells never bleed into each other when a cell is drawn stretched.
    private const int Padding = 1;

    private static readonly float SizeStep = MathF.Log(1.08f);

    private readonly Dictionary<(SpriteShader Shader, int Width, int Height, uint Tint, Vector2 Parameters), Rectangle> cells = [];
    private Text.ShelfPacker packer = new(Side);
    private RenderTexture2D page;
    private bool loaded;

    /// <summary>Counts the times the page was wiped; a cell found before a wipe is gone after it.</summary>
    public int Generation { get; private set; }

    /// <summary>The size a baked cell has for a drawn size: the nearest step.</summary>
    public static Vector2 StepSize(Vector2 size) => new(Step(size.X), Step(size.Y));

    /// <summary>A parameter as it is baked: small ones (indices, scales) in 1/64 steps, large ones (pixels per unit, radii) in size steps.</summary>
    public static float StepParameter(float value) => MathF.Abs(value) < 32f ? MathF.Round(value * 64f) / 64f : MathF.Sign(value) * Step(MathF.Abs(value));

    /// <summary>The texture and its part (0..1, rows as drawn) holding the shader's quad at the stepped size, baked now if new.</summary>
    public (uint Texture, Rectangle Source) Get(SpriteShader shader, Vector2 steppedSize, Raylib_cs.Color tint, Vector2 parameters)
    {
        var width = Math.Clamp((int)MathF.Round(steppedSize.X), 1, Side - (2 * Padding));
        var height = Math.Clamp((int)MathF.Round(steppedSize.Y), 1, Side - (2 * Padding));
        var key = (shader, width, height, Pack(tint), parameters);
        if (!cells.TryGetValue(key, out var cell))
        {
            cell = Bake(shader, width, height, tint, parameters);
            cells[key] = cell;
        }

        // Render textures hold their rows bottom up.
        return (page.Texture.Id, new Rectangle(cell.X / Side, 1f - (cell.Y / Side), cell.Width / Side, -cell.Height / Side));
    }

    /// <summary>Unloads the page.</summary>
    public void Dispose()
    {
        if (loaded)
        {
            Raylib.UnloadRenderTexture(page);
            loaded = false;
        }
    }

    private Rectangle Bake(SpriteShader shader, int width, int height, Raylib_cs.Color tint, Vector2 parameters)
    {
        if (!loaded)
        {
            page = bakery.NewTarget(Side, Side);
            loaded = true;
        }

        if (!packer.TryPlace(width + (2 * Padding), height + (2 * Padding), out var x, out var y))
        {
            // Quads already queued may sample the old cells: draw them before the page is wiped.
            Rlgl.DrawRenderBatchActive();
            Dispose();
            cells.Clear();
            Generation++;
            packer = new Text.ShelfPacker(Side);
            page = bakery.NewTarget(Side, Side);
            loaded = true;
            packer.TryPlace(width + (2 * Padding), height + (2 * Padding), out x, out y);
        }

        var cell = new Rectangle(x + Padding, y + Padding, width, height);
        bakery.BakeInto(page, cell, shader, new Engine.Rendering.Color(tint.R / 255f, tint.G / 255f, tint.B / 255f, 1f), 0f, parameters);
        return cell;
    }

    private static float Step(float value) => value <= 1f ? 1f : MathF.Exp(MathF.Round(MathF.Log(value) / SizeStep) * SizeStep);

    private static uint Pack(Raylib_cs.Color c) => (uint)((c.R << 16) | (c.G << 8) | c.B);
}
