using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brewdrop.Engine.Diagnostics;
using Raylib_cs;

namespace Brewdrop.Desktop.Windowing;

/// <summary>
/// Sends raylib's log lines, and through them miniaudio's, to the game's log instead of standard output:
/// raylib's errors as warnings, its warnings as information and the rest as debug lines, so by default
/// only its errors show.
/// </summary>
internal static unsafe partial class RaylibLog
{
    private const int LineBytes = 512;
    private static Log? target;

    /// <summary>Routes raylib's lines to a log from now on; raylib does not even format the lines the log would not write.</summary>
    public static void RouteTo(Log log)
    {
        target = log;
        Raylib.SetTraceLogLevel(log.Level switch
        {
            >= LogLevel.Debug => TraceLogLevel.Info,
            LogLevel.Info => TraceLogLevel.Warning,
            _ => TraceLogLevel.Error,
        });
        Raylib.SetTraceLogCallback(&Write);
    }

    private static LogLevel LevelOf(TraceLogLevel level) => level switch
    {
        >= TraceLogLevel.Error => LogLevel.Warn,
        TraceLogLevel.Warning => LogLevel.Info,
        _ => LogLevel.Debug,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* arguments)
    {
        var log = target;
        var written = LevelOf((TraceLogLevel)level);
        if (log == null || written > log.Level)
        {
            return;
        }

        var line = stackalloc byte[LineBytes];
        var length = Math.Clamp(Format(line, LineBytes, format, arguments), 0, LineBytes - 1);
        log.Write(written, "raylib: " + Marshal.PtrToStringUTF8((nint)line, length));
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int Format(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
