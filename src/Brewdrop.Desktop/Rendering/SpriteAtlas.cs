using System.Numerics;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// One texture of baked sprites that do not move: each shader, size step, tint and parameters baked once into
/// its own cell, so all of them draw through one texture and batch together. Sizes go in steps of a few
/// percent, drawn stretched to the exact size; when the page is full it starts again. A frame bakes a few cells
/// at most: past that, a size already baked nearby stands in until a later frame bakes the right one, so a zoom
/// that changes every potion's size at once spreads its bakes over frames.
/// </summary>
internal sealed class SpriteAtlas(SpriteBakery bakery) : IDisposable
{
    private const int Side = 2048;

    // Neighbouring cells never bleed into each other when a cell is drawn stretched.
    private const int Padding = 1;

    private const int BakesPerFrame = 4;

    // A stand-in at most this much larger or smaller on either side: a step or two.
    private const float StandInRatio = 1.2f;

    private static readonly float SizeStep = MathF.Log(1.08f);

    private readonly Dictionary<(SpriteShader Shader, int Width, int Height, uint Tint, Vector2 Parameters), Rectangle> cells = [];
    private readonly Dictionary<(SpriteShader Shader, uint Tint, Vector2 Parameters), List<Rectangle>> sizes = [];
    private int bakesThisFrame;
    private Text.ShelfPacker packer = new(Side);
    private RenderTexture2D page;
    private bool loaded;

    /// <summary>Counts the times a cell of another size stood in for one not baked yet.</summary>
    public int StandIns { get; private set; }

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
            var family = (shader, Pack(tint), parameters);
            var baked = sizes.GetValueOrDefault(family);
            var standIn = bakesThisFrame >= BakesPerFrame && baked != null ? Nearest(baked, width, height, StandInRatio) : -1;
            if (standIn >= 0)
            {
                StandIns++;
                cell = baked![standIn];
            }
            else
            {
                cell = Bake(shader, width, height, tint, parameters);
                bakesThisFrame++;
                cells[key] = cell;
                if (!sizes.TryGetValue(family, out baked))
                {
                    baked = [];
                    sizes[family] = baked;
                }

                baked.Add(cell);
            }
        }

        // Render textures hold their rows bottom up.
        return (page.Texture.Id, new Rectangle(cell.X / Side, 1f - (cell.Y / Side), cell.Width / Side, -cell.Height / Side));
    }

    /// <summary>Ends a frame: the next one may bake again.</summary>
    public void EndFrame() => bakesThisFrame = 0;

    /// <summary>The index of the cell closest in size to a width and height, within a ratio on both sides; -1 when none is.</summary>
    public static int Nearest(IReadOnlyList<Rectangle> cells, int width, int height, float ratio)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        var limit = MathF.Log(ratio);
        for (var i = 0; i < cells.Count; i++)
        {
            var x = MathF.Abs(MathF.Log(cells[i].Width / width));
            var y = MathF.Abs(MathF.Log(cells[i].Height / height));
            if (x <= limit && y <= limit && x + y < bestDistance)
            {
                best = i;
                bestDistance = x + y;
            }
        }

        return best;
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
            sizes.Clear();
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
