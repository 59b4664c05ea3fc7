using System.Diagnostics;
using System.Reflection;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering;

/// <summary>Compiles the sprite shaders shipped inside this assembly, each with the shared prelude in front.</summary>
internal sealed class ShaderLibrary : IDisposable
{
    /// <summary>The name of the program that bakes the potion's still half.</summary>
    public const string PotionBaked = "potion-baked";

    /// <summary>The name of the program that bakes the room behind the field.</summary>
    public const string BackgroundBaked = "background-baked";

    // The potion and the room are two programs each from one source: the half drawn live and the half that bakes
    // (BAKED defined). The potion's moving parts, shared with its vertex stage, are worked out once a quad.
    private const string Liquid = "liquid";
    private const string Potion = "potion";

    private static readonly Dictionary<string, string> BakedHalves = new(StringComparer.Ordinal)
    {
        [PotionBaked] = Potion,
        [BackgroundBaked] = "background",
    };

    private readonly Dictionary<string, SpriteShader> shaders = new(StringComparer.Ordinal);

    private readonly string prelude = ReadSource("prelude");
    private readonly string vertex = ReadSource("vertex");
    private readonly Queue<string> ahead = new(SpriteShaderNames());

    /// <summary>The shader of a name (the file name without ".glsl"), compiled on first use if <see cref="CompileAhead"/> has not come to it yet.</summary>
    public SpriteShader Get(string name)
    {
        if (!shaders.TryGetValue(name, out var shader))
        {
            shader = Compile(name);
            shaders[name] = shader;
        }

        return shader;
    }

    /// <summary>
    /// Compiles sprite shaders not compiled yet, one at least and more until the stopwatch passes a deadline, so
    /// that, a little each frame, all are ready before play needs them; true once every one is.
    /// </summary>
    public bool CompileAhead(long deadline)
    {
        do
        {
            if (ahead.Count == 0)
            {
                return true;
            }

            Get(ahead.Dequeue());
        }
        while (Stopwatch.GetTimestamp() <= deadline);

        return ahead.Count == 0;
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
        var live = name == Potion;
        var baked = BakedHalves.TryGetValue(name, out var file);
        file ??= name;
        var shared = file == Potion ? ReadSource(Liquid) : "";
        var source = prelude + "\n" + (baked ? "#define BAKED\n" : "") + shared + "\n#line 1\n"
            + ReadSource(file).Replace("void main()", "void spriteMain()", StringComparison.Ordinal);
        var stage = "#version 330\n" + (live ? "#define LIQUID\n" + shared : "") + "\n" + vertex;
        var shader = Raylib.LoadShaderFromMemory(stage, source);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The sprite shader '{name}' did not compile; raylib's log above says why.");
        }

        return new SpriteShader(shader);
    }

    // Every program the library can compile: one per shader file but the shared parts, and the baked halves.
    private static IEnumerable<string> SpriteShaderNames()
    {
        foreach (var resource in Assembly.GetExecutingAssembly().GetManifestResourceNames())
        {
            if (resource.StartsWith("shaders/", StringComparison.Ordinal) && resource.EndsWith(".glsl", StringComparison.Ordinal))
            {
                var name = resource["shaders/".Length..^".glsl".Length];
                if (name is not ("prelude" or "vertex" or Liquid))
                {
                    yield return name;
                }
            }
        }

        foreach (var baked in BakedHalves.Keys)
        {
            yield return baked;
        }
    }

    private static string ReadSource(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"shaders/{name}.glsl")
            ?? throw new InvalidOperationException($"No shader '{name}' is built into the host.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
