using System.Numerics;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// Textures of baked sprites that do not move: each shader, size step, tint and parameters baked once into
/// its own cell, so they draw through few textures and batch together. Sizes go in steps of a few percent,
/// drawn stretched to the exact size. When the pages are full another opens, up to a few; a cell is baked again
/// only if its page had to be wiped, which takes every page being full and the one wiped unused for a frame or
/// more. A size is baked once it is seen at rest: one that a sprite growing, shrinking or zoomed only passes
/// through is drawn from a size baked nearby on an earlier frame. A frame bakes a few cells at most: past that,
/// a size already baked nearby stands in until a later frame bakes the right one, so sizes that all come to
/// rest at once spread their bakes over frames.
/// </summary>
internal sealed class SpriteAtlas(SpriteBakery bakery) : IDisposable
{
    // One such page holds all that a full field at rest shows, up to 1440×2560.
    private const int SmallestSide = 2048;

    // A wall of the field is one cell three quarters of the window's height: up to a 4K screen turned upright.
    private const int LargestSide = 4096;

    // 64 MB of 2048² pages: three minutes of play fill two at 1080×1920, three at 1440×2560. Only art all in use at
    // once takes more.
    private const int MaximumPages = 4;

    // Neighbouring cells never bleed into each other when a cell is drawn stretched.
    private const int Padding = 1;

    private const int BakesPerFrame = 4;

    // A stand-in at most this much larger or smaller on either side: a step or two.
    private const float StandInRatio = 1.2f;

    // Cells a long game bakes (three minutes bake some 300), and sizes of them passing at once: the tables hold them without growing.
    private const int CellsKept = 1024;
    private const int SizesPassing = 256;

    private static readonly float SizeStep = MathF.Log(1.08f);

    private readonly AtlasCellIndex<(SpriteShader Shader, uint Tint, Vector2 Parameters)> cells = new(CellsKept);
    private readonly RestingSizes<((SpriteShader Shader, uint Tint, Vector2 Parameters) Family, int Width, int Height)> resting = new(SizesPassing);
    private readonly AtlasPageSpace space = new(SmallestSide, LargestSide, MaximumPages);
    private readonly List<RenderTexture2D> pages = [];
    private int bakesThisFrame;
    private int frame;

    /// <summary>Counts the times a cell of another size stood in for one not baked yet.</summary>
    public int StandIns { get; private set; }

    /// <summary>Counts the times a page was wiped; a cell found before a wipe may be gone after it.</summary>
    public int Generation { get; private set; }

    /// <summary>The size a baked cell has for a drawn size: the nearest step.</summary>
    public static Vector2 StepSize(Vector2 size) => new(Step(size.X), Step(size.Y));

    /// <summary>A parameter as it is baked: small ones (indices, scales) in 1/64 steps, large ones (pixels per unit, radii) in size steps.</summary>
    public static float StepParameter(float value) => MathF.Abs(value) < 32f ? MathF.Round(value * 64f) / 64f : MathF.Sign(value) * Step(MathF.Abs(value));

    /// <summary>The texture and its part (0..1, rows as drawn) holding the shader's quad at the stepped size, baked now if new.</summary>
    public (uint Texture, Rectangle Source) Get(SpriteShader shader, Vector2 steppedSize, Raylib_cs.Color tint, Vector2 parameters)
    {
        var width = Math.Clamp((int)MathF.Round(steppedSize.X), 1, LargestSide - (2 * Padding));
        var height = Math.Clamp((int)MathF.Round(steppedSize.Y), 1, LargestSide - (2 * Padding));
        var family = (shader, Pack(tint), parameters);
        if (!cells.TryGet(family, width, height, out var cell))
        {
            var atRest = resting.Ask((family, width, height), frame);
            AtlasCell? standIn = null;
            if (bakesThisFrame >= BakesPerFrame)
            {
                standIn = cells.StandIn(family, width, height, StandInRatio, bakedBefore: frame + 1);
            }
            else if (!atRest)
            {
                standIn = cells.StandIn(family, width, height, StandInRatio, bakedBefore: frame);
            }

            if (standIn != null)
            {
                StandIns++;
            }

            cell = standIn ?? Bake(family, width, height, tint);
        }

        space.Touch(cell.Page, frame);
        var side = (float)space.SideOf(cell.Page);

        // Render textures hold their rows bottom up.
        return (pages[cell.Page].Texture.Id, new Rectangle(cell.X / side, 1f - (cell.Y / side), cell.Width / side, -cell.Height / side));
    }

    /// <summary>Ends a frame: the next one may bake again.</summary>
    public void EndFrame()
    {
        resting.EndFrame(frame);
        bakesThisFrame = 0;
        frame++;
    }

    /// <summary>Unloads the pages.</summary>
    public void Dispose()
    {
        foreach (var page in pages)
        {
            Raylib.UnloadRenderTexture(page);
        }

        pages.Clear();
    }

    private AtlasCell Bake((SpriteShader Shader, uint Tint, Vector2 Parameters) family, int width, int height, Raylib_cs.Color tint)
    {
        var placement = space.Place(width + (2 * Padding), height + (2 * Padding), cells.PageOf(family), frame);
        var side = space.SideOf(placement.Page);
        switch (placement.Change)
        {
            case AtlasPageChange.Opened:
                pages.Add(bakery.NewTarget(side, side));
                break;
            case AtlasPageChange.Wiped:
                // Quads already queued may sample the old cells: draw them before the page is wiped.
                Rlgl.DrawRenderBatchActive();
                Raylib.UnloadRenderTexture(pages[placement.Page]);
                pages[placement.Page] = bakery.NewTarget(side, side);
                cells.RemovePage(placement.Page);
                Generation++;
                bakery.Counts.CountWipe();
                break;
        }

        var cell = new AtlasCell(placement.Page, placement.X + Padding, placement.Y + Padding, width, height, frame);
        bakery.BakeInto(pages[cell.Page], new Rectangle(cell.X, cell.Y, width, height), family.Shader, new Engine.Rendering.Color(tint.R / 255f, tint.G / 255f, tint.B / 255f, 1f), 0f, family.Parameters);
        bakesThisFrame++;
        cells.Add(family, cell);
        resting.Forget((family, width, height));
        return cell;
    }

    private static float Step(float value) => value <= 1f ? 1f : MathF.Exp(MathF.Round(MathF.Log(value) / SizeStep) * SizeStep);

    private static uint Pack(Raylib_cs.Color c) => (uint)((c.R << 16) | (c.G << 8) | c.B);
}
