using Brewdrop.Engine.Core;

namespace Brewdrop.Desktop.Contracts;

/// <summary>A scene the host can run, and its one-line account of what happened.</summary>
internal interface IHostedWorld
{
    /// <summary>The scene to step and draw.</summary>
    Scene Scene { get; }

    /// <summary>One line that sums up the run so far.</summary>
    string Summary();
}
