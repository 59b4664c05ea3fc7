using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Diagnostics;
using Raylib_cs;

namespace Brewdrop.Desktop.Audio;

/// <summary>
/// Plays a scene's audio on the sound device through one raylib stream, mixed on the device's own thread
/// whenever it asks for sound, so a frame held up by start-up work or a busy machine cannot starve it. Without a
/// device it says once that the game plays silent, and every call does nothing. Call <see cref="Update"/>
/// after each scene frame. One player plays at a time.
/// </summary>
internal sealed unsafe class RaylibAudioPlayer : IDisposable
{
    /// <summary>Samples per second of the stream; the game's sounds are made at this rate, so they play without resampling.</summary>
    public const int SampleRate = 22050;

    // The device's thread brings no state to the stream callback, so the mixer it plays is kept here.
    private static VoiceMixer? sounding;

    // Set on the device's thread the first time it asks for sound.
    [ThreadStatic]
    private static bool raised;

    private readonly VoiceTable table = new();
    private readonly SourceFollower follower;
    private readonly AudioStream stream;
    private Scene? scene;
    private bool disposed;

    /// <summary>Opens the sound device when there is one and starts the stream; the device's own messages go to the log.</summary>
    public RaylibAudioPlayer(Log log, SoundLog? soundLog = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        follower = new SourceFollower(table, soundLog);
        AlsaMessages.RouteTo(log);
        Raylib.InitAudioDevice();
        IsAudible = Raylib.IsAudioDeviceReady();
        if (!IsAudible)
        {
            log.Warn("No sound device could be opened: the game plays silent.");
            return;
        }

        stream = Raylib.LoadAudioStream(SampleRate, 32, 1);
        Volatile.Write(ref sounding, new VoiceMixer(table, SampleRate));
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>True when a sound device was opened; false means every call is silent.</summary>
    public bool IsAudible { get; }

    /// <summary>Plays the audio sources of a scene from now on, letting any earlier scene's sounds go.</summary>
    public void Attach(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        follower.Clear(this.scene);
        this.scene = scene;
    }

    /// <summary>Hands the sound changes of the frame just run to the device's thread.</summary>
    public void Update()
    {
        if (IsAudible && !disposed && scene != null)
        {
            follower.Follow(scene);
        }
    }

    /// <summary>Stops the stream and closes the device.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (IsAudible)
        {
            follower.Clear(scene);

            // Unloading waits for a callback under way, so none runs once the mixer is gone.
            Raylib.UnloadAudioStream(stream);
            Volatile.Write(ref sounding, null);
            Raylib.CloseAudioDevice();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        if (!raised)
        {
            raised = true;
            AudioThreadPriority.RaiseThisThread();
        }

        var output = new Span<float>(buffer, (int)frames);
        if (Volatile.Read(ref sounding) is { } mixer)
        {
            mixer.Render(output);
        }
        else
        {
            output.Clear();
        }
    }
}
