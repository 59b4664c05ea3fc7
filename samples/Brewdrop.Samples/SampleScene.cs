using Brewdrop.Desktop.Contracts;
using Brewdrop.Engine.Core;

namespace Brewdrop.Samples;

/// <summary>A sample scene as the host's --scene knows it: its name, a few words for the help, and how to build it.</summary>
internal sealed record SampleScene(string Name, string Description, Func<SceneOptions, IHostedWorld> Create) : IHostedScene
{
    /// <inheritdoc/>
    public IHostedWorld Build(SceneOptions options) => Create(options);
}
