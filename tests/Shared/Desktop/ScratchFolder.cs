using Brewdrop.Desktop.Platform;

namespace Brewdrop.Testing.Desktop;

/// <summary>A test's own new folder under the system's temporary one, deleted with all it holds when the test ends.</summary>
internal sealed class ScratchFolder(string name) : IDisposable
{
    /// <summary>The folder, named after what the test does in it.</summary>
    public string Path { get; } = Directory.CreateTempSubdirectory($"brewdrop-{name}-").FullName;

    /// <summary>The environment of a game started by the test: its stored settings and its link channel in this folder, away from the user's.</summary>
    public Dictionary<string, string?> GameEnvironment => new() { [SingleInstanceChannel.RuntimeDirectoryVariable] = Path, ["XDG_CONFIG_HOME"] = Path };

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
