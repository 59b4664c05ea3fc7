using Brewdrop.Engine.Core;

namespace Brewdrop.Common;

/// <summary>A behaviour with its own log level; its messages reach the engine log only up to that level.</summary>
public abstract class ExtendedBehaviour : Component
{
    public LogLevel logLevel = LogLevel.Warn;

    /// <summary>Writes a message to the engine's log when level is at or below <see cref="logLevel"/>.</summary>
    public void Log(LogLevel level, object message)
    {
        if (level <= logLevel)
        {
            Scene.Log.Write((Engine.Diagnostics.LogLevel)(int)level, message?.ToString() ?? "");
        }
    }
}
