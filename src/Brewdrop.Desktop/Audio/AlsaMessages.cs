using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brewdrop.Engine.Diagnostics;

namespace Brewdrop.Desktop.Audio;

/// <summary>
/// Sends the error lines ALSA prints on its own (a machine without a sound card prints dozens while the sound
/// device is looked for) to the game's log as debug lines. Without ALSA there is nothing to do.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static Log? target;
    private static bool routed;

    /// <summary>Routes ALSA's lines to a log from now on; call before the sound device is opened.</summary>
    public static void RouteTo(Log log)
    {
        target = log;
        if (routed || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler;
            routed = set(&Write) == 0;
        }
    }

    // ALSA's handler takes printf arguments after the format; the format alone says enough for a debug line.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        if (target is { } log && log.Level >= LogLevel.Debug)
        {
            log.Debug($"ALSA {Marshal.PtrToStringUTF8((nint)function)}: {Marshal.PtrToStringUTF8((nint)format)} (error {error})");
        }
    }
}
