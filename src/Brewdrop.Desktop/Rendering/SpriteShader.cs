using System.Numerics;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering;

/// <summary>A compiled sprite shader and its uniforms; draws one quad at a time, each with its own uniforms.</summary>
internal sealed class SpriteShader(Shader shader)
{
    private readonly int size = Raylib.GetShaderLocation(shader, "uSize");
    private readonly int time = Raylib.GetShaderLocation(shader, "uTime");
    private readonly int rotation = Raylib.GetShaderLocation(shader, "uRot");
    private readonly int seed = Raylib.GetShaderLocation(shader, "uSeed");
    private readonly int parameters = Raylib.GetShaderLocation(shader, "uParams");

    /// <summary>The raylib shader, for unloading.</summary>
    public Shader Shader => shader;

    /// <summary>Draws a quad of a size (pixels) centred on a point, rotated counter-clockwise, with the family's parameters.</summary>
    public void Draw(Vector2 centre, Vector2 quadSize, float rotationDegrees, Engine.Rendering.Color tint, float seconds, float objectSeed, Vector4 familyParameters)
    {
        // The batch is flushed per quad: uniforms are state, and each quad has its own.
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, size, quadSize, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, time, seconds, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, rotation, rotationDegrees * MathF.PI / 180f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, seed, objectSeed, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, parameters, familyParameters, ShaderUniformDataType.Vec4);
        Raylib.DrawTexturePro(
            WhiteTexture,
            new Rectangle(0, 0, 1, 1),
            new Rectangle(centre.X, centre.Y, quadSize.X, quadSize.Y),
            quadSize * 0.5f,
            -rotationDegrees,
            RaylibColors.From(tint));
        Raylib.EndShaderMode();
    }

    private static Texture2D WhiteTexture => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
