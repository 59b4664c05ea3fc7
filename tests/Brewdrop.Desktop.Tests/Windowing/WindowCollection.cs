namespace Brewdrop.Desktop.Tests.Windowing;

/// <summary>
/// Tests that open a window in the test process: raylib has one window per process, so they take turns. It also keeps
/// a window's state flags (hidden, unfocused) for the next window it opens, so each leaves its window shown and focused.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    /// <summary>The collection's name.</summary>
    public const string Name = "Window in this process";
}
