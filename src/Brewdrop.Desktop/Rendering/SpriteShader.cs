using System.Numerics;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// A compiled sprite shader. Each quad carries its rotation, seed and family parameters on its vertices, so
/// quads of one shader batch; the clock is the one uniform, the same for every quad of a layer.
/// </summary>
internal sealed class SpriteShader(Shader shader)
{
    // The second parameter shares a vertex value with the seed: whole steps of it above the seed's 0..1.
    private const float ParameterSteps = 1023f;

    private readonly int time = Raylib.GetShaderLocation(shader, "uTime");

    /// <summary>Whether the shader reads its clock: the compiler drops a uniform nothing reads, and then it has no location.</summary>
    public bool MovesWithTime => time >= 0;

    /// <summary>The raylib shader.</summary>
    public Shader Shader => shader;

    /// <summary>Sets the clock of the quads drawn from now on; the batch must have been flushed.</summary>
    public void SetTime(float seconds) => Raylib.SetShaderValue(shader, time, seconds, ShaderUniformDataType.Float);

    /// <summary>Queues a quad of a size (pixels) centred on a point, rotated counter-clockwise, with the family's parameters.</summary>
    public void Draw(QuadBatch batch, Vector2 centre, Vector2 quadSize, float rotationDegrees, Engine.Rendering.Color tint, float seconds, float objectSeed, Vector2 familyParameters) =>
        Draw(batch, (uint)Rlgl.GetTextureIdDefault(), centre, quadSize, rotationDegrees, tint, seconds, objectSeed, familyParameters);

    /// <summary>
    /// As the other overload, with a texture of the caller's bound for the shader to sample, and only what a cut
    /// keeps of the quad drawn when one is given.
    /// </summary>
    public void Draw(QuadBatch batch, uint texture, Vector2 centre, Vector2 quadSize, float rotationDegrees, Engine.Rendering.Color tint, float seconds, float objectSeed, Vector2 familyParameters, QuadCut? cut = null)
    {
        batch.Use(this, seconds);
        // The seed keeps clear of whole numbers, so the shader's floor never mistakes it for the parameter.
        var packed = MathF.Round(Math.Clamp(familyParameters.Y, 0f, 1f) * ParameterSteps) + 0.001f + (0.998f * Math.Clamp(objectSeed, 0f, 1f));
        var colour = RaylibColors.From(tint);
        var sprite = new Vector3(rotationDegrees * MathF.PI / 180f, packed, familyParameters.X);
        if (cut is { } part)
        {
            QuadBatch.CutQuad(texture, centre, quadSize, rotationDegrees, colour, sprite, part);
        }
        else
        {
            QuadBatch.Quad(texture, centre, quadSize, rotationDegrees, new Rectangle(0, 0, 1, 1), colour, sprite);
        }
    }
}
