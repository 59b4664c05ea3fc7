/*
 * Checks that ShaderLibrary can compile its shaders a little at a time and then hands out the same
 * instances. A window is opened first because raylib needs its graphics context to compile
 * shaders.
 */
using Brewdrop.Desktop.Rendering;
using Brewdrop.Desktop.Tests.Windowing;
using Brewdrop.Testing.Desktop;
using Raylib_cs;

namespace Brewdrop.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class ShaderLibraryTests
{
    [SkippableFact]
    public void Compiling_ahead_past_its_deadline_takes_one_shader_a_call_until_all_are_ready_and_keeps_those_already_compiled()
    {
        TestDisplay.Require();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(64, 64, "shader library");
        try
        {
            // Disposed at the end of the try block, before the finally closes the window, so the
            // shaders are released while the context still exists.
            using var shaders = new ShaderLibrary();
            var used = shaders.Get("title-logo");

            // Starts at 1 to count the closing call too, the one that returns true and ends the
            // loop.
            var calls = 1;
            while (!shaders.CompileAhead(deadline: 0))
            {
                calls++;
            }

            // Every shader file but the three shared parts is a program, and the potion's and the room's are two each.
            var programs = typeof(ShaderLibrary).Assembly.GetManifestResourceNames().Count(name => name.StartsWith("shaders/", StringComparison.Ordinal)) - 3 + 2;
            Assert.Equal(programs, calls);
            Assert.True(shaders.CompileAhead(deadline: 0));
            Assert.Same(used, shaders.Get("title-logo"));
            Assert.Same(shaders.Get(ShaderLibrary.PotionBaked), shaders.Get(ShaderLibrary.PotionBaked));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
