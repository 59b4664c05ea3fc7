namespace Brewdrop.Common;

/// <summary>How much a behaviour writes to the log: its messages up to this level.</summary>
public enum LogLevel
{
    /// <summary>Warnings only.</summary>
    Warn = 0,

    /// <summary>Warnings and notable events.</summary>
    Info = 1,

    /// <summary>Everything, including per-pick detail.</summary>
    Debug = 2,
}
