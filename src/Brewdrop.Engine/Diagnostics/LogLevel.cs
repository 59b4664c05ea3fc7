namespace Brewdrop.Engine.Diagnostics;

/// <summary>Severity of a log line; a log writes the lines at or below its level.</summary>
public enum LogLevel
{
    /// <summary>Failures that stop an operation.</summary>
    Error = -1,

    /// <summary>Something unexpected that play survives.</summary>
    Warn = 0,

    /// <summary>Notable events.</summary>
    Info = 1,

    /// <summary>Detail for finding faults.</summary>
    Debug = 2,
}
