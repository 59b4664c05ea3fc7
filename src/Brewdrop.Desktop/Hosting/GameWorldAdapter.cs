using Brewdrop.Content;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Engine.Core;

namespace Brewdrop.Desktop.Hosting;

/// <summary>The game itself as a hosted world.</summary>
internal sealed class GameWorldAdapter(GameWorld game) : IHostedWorld
{
    /// <inheritdoc/>
    public Scene Scene => game.Scene;

    /// <inheritdoc/>
    public string Summary() => game.Summary();
}
