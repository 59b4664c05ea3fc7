using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Storage;

namespace Brewdrop.Engine.Core;

/// <summary>What a new scene is built with; every member has a default.</summary>
public sealed class SceneOptions
{
    /// <summary>Seed of the scene's random source.</summary>
    public int Seed { get; init; }

    /// <summary>The log to write to; by default warnings and errors go to standard error.</summary>
    public Log? Log { get; init; }

    /// <summary>The stored settings; by default an in-memory store that saves nowhere.</summary>
    public SettingsStore? Settings { get; init; }
}
