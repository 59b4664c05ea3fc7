namespace Brewdrop.Engine.Diagnostics;

/// <summary>A level-filtered log written to a text writer, one line per message. Never log a token or secret.</summary>
public sealed class Log(LogLevel level, TextWriter writer)
{
    /// <summary>The highest level that is written.</summary>
    public LogLevel Level { get; set; } = level;

    /// <summary>Writes a message when its level is at or below <see cref="Level"/>.</summary>
    public void Write(LogLevel messageLevel, string message)
    {
        if (messageLevel <= Level)
        {
            writer.WriteLine($"[{messageLevel.ToString().ToUpperInvariant()}] {message}");
        }
    }

    /// <summary>Writes an error line.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes a warning line.</summary>
    public void Warn(string message) => Write(LogLevel.Warn, message);

    /// <summary>Writes an information line.</summary>
    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a debug line.</summary>
    public void Debug(string message) => Write(LogLevel.Debug, message);
}
