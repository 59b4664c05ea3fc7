using System.Numerics;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering.Painters;

/// <summary>
/// The potion room behind the field, baked once per size into one texture: the room with its darkened edges in
/// its colour, the firelight's strength in its alpha. It is drawn in one pass that lays the firelight over the room
/// at its flicker, written over what lies under it without blending when it is opaque; over it the motes drift up,
/// a small quad each. A size within a tenth of the baked one is drawn stretched, so a camera zoom does not rebake.
/// Drawn at the baked size on whole pixels, each texel lands on its pixel, and the texture is sampled nearest.
/// </summary>
internal sealed class BackgroundPainter(SpriteShader shader, SpriteShader baker, SpriteBakery bakery, QuadBatch batch, Texture2D mote) : ISpritePainter, IDisposable
{
    private const float ReuseTolerance = 0.1f;

    // The room is laid out nine units wide, whatever the sprite's size.
    private const float RoomWidth = 9f;
    private const int Motes = 14;

    private static readonly Engine.Rendering.Color MoteColour = new(1f, 0.85f, 0.7f, 1f);

    // Off whole pixels by less than this, a layer still samples its texels' centres.
    private const float PixelTolerance = 0.01f;

    private Vector2 bakedSize;
    private RenderTexture2D room;
    private TextureFilter filter;

    /// <inheritdoc/>
    public bool MovesWithTime => true;

    /// <inheritdoc/>
    public void Paint(in SpriteDraw draw)
    {
        if (draw.Tint.A <= 0.002f || draw.Size.X < 1f || draw.Size.Y < 1f)
        {
            return;
        }

        if (bakedSize == Vector2.Zero || MathF.Abs(draw.Size.X - bakedSize.X) > ReuseTolerance * bakedSize.X || MathF.Abs(draw.Size.Y - bakedSize.Y) > ReuseTolerance * bakedSize.Y)
        {
            Rebake(draw);
        }

        Sample(MapsTexelToPixel(draw, room.Texture.Width, room.Texture.Height) ? TextureFilter.Point : TextureFilter.Bilinear);
        var t = draw.Time;
        var flicker = 0.85f + (0.1f * MathF.Sin(t * 2.3f)) + (0.05f * MathF.Sin(t * 5.7f));

        // Opaque, the room hides what lies under it: blending would only read those pixels to weigh them by nothing.
        var opaque = draw.Tint.A >= 1f;
        if (opaque)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }

        shader.Draw(batch, room.Texture.Id, draw.Centre, draw.Size, draw.Rotation, draw.Tint, t, 0f, new Vector2(flicker, 0f));
        if (opaque)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }

        DrawMotes(draw);
    }

    /// <summary>Unloads the baked room.</summary>
    public void Dispose() => Unload();

    private void Rebake(in SpriteDraw draw)
    {
        Unload();
        var width = (int)MathF.Ceiling(draw.Size.X);
        var height = (int)MathF.Ceiling(draw.Size.Y);
        room = bakery.Bake(baker, width, height, 0f, new Vector2(draw.PixelsPerUnit, 0f));
        bakedSize = draw.Size;
        filter = TextureFilter.Bilinear;
    }

    /// <summary>
    /// Whether a room baked at a width and height lands each texel on a pixel of its own: there, nearest sampling
    /// gives what bilinear does, and a software renderer does it far faster.
    /// </summary>
    internal static bool MapsTexelToPixel(in SpriteDraw draw, int width, int height)
    {
        var corner = draw.Centre - (draw.Size * 0.5f);
        return draw.Rotation == 0f
            && MathF.Abs(draw.Size.X - width) < PixelTolerance
            && MathF.Abs(draw.Size.Y - height) < PixelTolerance
            && MathF.Abs(corner.X - MathF.Round(corner.X)) < PixelTolerance
            && MathF.Abs(corner.Y - MathF.Round(corner.Y)) < PixelTolerance;
    }

    private void Sample(TextureFilter wanted)
    {
        if (filter == wanted)
        {
            return;
        }

        // Quads still queued of the room keep the filter they were queued under.
        Rlgl.DrawRenderBatchActive();
        Raylib.SetTextureFilter(room.Texture, wanted);
        filter = wanted;
    }

    private void Unload()
    {
        if (bakedSize == Vector2.Zero)
        {
            return;
        }

        // The batch may still hold quads of the old room.
        Rlgl.DrawRenderBatchActive();
        Raylib.UnloadRenderTexture(room);
        bakedSize = Vector2.Zero;
    }

    // Faint motes rising through the room and wrapping round, each on its own speed and sway.
    private void DrawMotes(in SpriteDraw draw)
    {
        batch.UseDefault();
        var pixels = draw.Size.X / RoomWidth;
        var half = new Vector2(RoomWidth * 0.5f, RoomWidth * 0.5f * draw.Size.Y / draw.Size.X);
        var colour = RaylibColors.From(MoteColour.WithAlpha(draw.Tint.A));
        var t = draw.Time;
        for (var i = 0; i < Motes; i++)
        {
            float f = i;
            var speed = 0.25f + (0.3f * Hash(f * 2.1f));
            var span = (2f * half.Y) + 1f;
            var y = Wrap((Hash(f * 4.7f) * 2f * half.Y) + (t * speed), span) - half.Y - 0.5f;
            var x = ((Hash(f * 8.3f) - 0.5f) * 2f * half.X) + (0.3f * MathF.Sin((t * 0.7f) + f));
            var radius = 0.06f + (0.1f * Hash(f * 6.6f));

            // The mote's glow reaches twice its radius.
            var size = 4f * radius * pixels;
            QuadBatch.Quad(mote.Id, draw.Centre + (new Vector2(x, -y) * pixels), new Vector2(size, size), 0f, new Rectangle(0, 0, 1, 1), colour, Vector3.Zero);
        }
    }

    private static float Wrap(float value, float span) => value - (span * MathF.Floor(value / span));

    private static float Hash(float n)
    {
        var s = MathF.Sin((n * 127.1f) + 311.7f) * 43758.5453f;
        return s - MathF.Floor(s);
    }
}
