using System.Reflection;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering;

/// <summary>Compiles the sprite shaders shipped inside this assembly, each with the shared prelude in front.</summary>
internal sealed class ShaderLibrary : IDisposable
{
    private readonly Dictionary<string, SpriteShader> shaders = new(StringComparer.Ordinal);
    private readonly string prelude = ReadSource("prelude");
    private readonly string vertex = ReadSource("vertex");

    /// <summary>The shader of a name (the file name without ".glsl"), compiled on first use.</summary>
    public SpriteShader Get(string name)
    {
        if (!shaders.TryGetValue(name, out var shader))
        {
            shader = Compile(name);
            shaders[name] = shader;
        }

        return shader;
    }

    /// <summary>Unloads every compiled shader.</summary>
    public void Dispose()
    {
        foreach (var shader in shaders.Values)
        {
            Raylib.UnloadShader(shader.Shader);
        }

        shaders.Clear();
    }

    private SpriteShader Compile(string name)
    {
        // Each family's main runs from the prelude's, which first reads the sprite's values off its vertices.
        var source = prelude + "\n#line 1\n" + ReadSource(name).Replace("void main()", "void spriteMain()", StringComparison.Ordinal);
        var shader = Raylib.LoadShaderFromMemory(vertex, source);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The sprite shader '{name}' did not compile; raylib's log above says why.");
        }

        return new SpriteShader(shader);
    }

    private static string ReadSource(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"shaders/{name}.glsl")
            ?? throw new InvalidOperationException($"No shader '{name}' is built into the host.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
