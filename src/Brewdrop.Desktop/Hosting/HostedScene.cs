namespace Brewdrop.Desktop.Hosting;

/// <summary>The scenes the host can run.</summary>
internal enum HostedScene
{
    /// <summary>The game itself.</summary>
    Game,

    /// <summary>A still arrangement of every sprite the game draws, for looking at the art.</summary>
    Showcase,
}
