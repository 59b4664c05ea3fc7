using Brewdrop.Engine.Core;

namespace Brewdrop.Desktop.Contracts;

/// <summary>
/// A scene other than the game that a build of the host runs by name (--scene NAME). The player's build has none; the
/// developer's build (samples/Brewdrop.Samples) hands the host its own as it starts it.
/// </summary>
internal interface IHostedScene
{
    /// <summary>The scene's name on the command line, in lower case.</summary>
    string Name { get; }

    /// <summary>What the scene shows, in a few words, for the help text.</summary>
    string Description { get; }

    /// <summary>A fresh world of the scene.</summary>
    IHostedWorld Build(SceneOptions options);
}
