/*
 * Loads a shader by name through a ShaderLibrary and compares its MovesWithTime flag with the one
 * expected in each row.
 */
using Brewdrop.Desktop.Rendering;
using Brewdrop.Desktop.Tests.Windowing;
using Brewdrop.Testing.Desktop;
using Raylib_cs;

namespace Brewdrop.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class SpriteShaderTests
{
    [SkippableTheory]
    [InlineData("potion", true)]
    [InlineData("title-logo", true)]
    [InlineData("cover", true)]
    [InlineData("tutorial", true)]
    [InlineData("wood", false)]
    [InlineData("eye", false)]
    [InlineData("avatar", false)]
    [InlineData("picture-round", false)]
    public void A_shader_moves_with_time_when_it_reads_its_clock(string name, bool moves)
    {
        TestDisplay.Require();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(64, 64, "Shaders");
        try
        {
            // The library is opened after InitWindow, since raylib loads shaders into the window's
            // graphics context, and the using disposes it before the finally block closes that
            // window.
            using var shaders = new ShaderLibrary();
            Assert.Equal(moves, shaders.Get(name).MovesWithTime);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
