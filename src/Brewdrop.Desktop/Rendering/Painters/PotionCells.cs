using System.Numerics;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering.Painters;

/// <summary>
/// The baked halves of the potions, one per tier, size step and colour step, as cells of the atlas that the
/// potion shader finds by number in one uniform array, numbered by the cell the atlas gives (which may stand in
/// for a size not baked yet). Cells are only ever added, so quads already queued keep their meaning; when the
/// atlas has a page wiped, or the array is full, numbering starts again.
/// </summary>
internal sealed class PotionCells(SpriteShader live, SpriteShader baker, SpriteAtlas atlas)
{
    /// <summary>The length of the shader's array.</summary>
    public const int Capacity = 192;

    // Cells are told apart by their page and their corner on it.
    private readonly Dictionary<(uint Page, float X, float Y), int> numbers = new(Capacity);
    private readonly float[] rectangles = new float[Capacity * 4];
    private readonly int location = Raylib.GetShaderLocation(live.Shader, "uCells");
    private int generation = -1;

    /// <summary>The number of the cell of a tier's baked half at a baked quad size and colour, baked now if new.</summary>
    public int Find(int tier, Vector2 bakedQuad, Raylib_cs.Color colour, out uint texture)
    {
        if (generation != atlas.Generation || numbers.Count == Capacity)
        {
            // Quads queued with the old numbers are drawn before the numbers are given again.
            Rlgl.DrawRenderBatchActive();
            numbers.Clear();
            generation = atlas.Generation;
        }

        var (page, source) = atlas.Get(baker, bakedQuad, colour, new Vector2(tier, 0f));
        texture = page;
        if (generation != atlas.Generation)
        {
            // That bake wiped the atlas: every number handed out before it is stale.
            Rlgl.DrawRenderBatchActive();
            numbers.Clear();
            generation = atlas.Generation;
        }

        if (!numbers.TryGetValue((page, source.X, source.Y), out var number))
        {
            number = numbers.Count;
            numbers[(page, source.X, source.Y)] = number;
            rectangles[number * 4] = source.X;
            rectangles[(number * 4) + 1] = source.Y;
            rectangles[(number * 4) + 2] = source.Width;
            rectangles[(number * 4) + 3] = source.Height;
            Raylib.SetShaderValueV(live.Shader, location, rectangles, ShaderUniformDataType.Vec4, numbers.Count);
        }

        return number;
    }
}
