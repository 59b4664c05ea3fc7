namespace Brewdrop.Desktop.Tests.Windowing;

/// <summary>Tests that open a window in the test process: raylib has one window per process, so they take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    /// <summary>The collection's name.</summary>
    public const string Name = "Window in this process";
}
