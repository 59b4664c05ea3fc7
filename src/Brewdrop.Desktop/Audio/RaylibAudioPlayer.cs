using Brewdrop.Engine.Core;
using Raylib_cs;

namespace Brewdrop.Desktop.Audio;

/// <summary>
/// Plays a scene's audio on the sound device through one raylib stream. Without a device it stays
/// silent and every call does nothing. Call <see cref="Update"/> after each scene frame.
/// </summary>
internal sealed unsafe class RaylibAudioPlayer : IDisposable
{
    /// <summary>Samples per second of the stream; the game's sounds are made at this rate, so they play without resampling.</summary>
    public const int SampleRate = 22050;

    // 1024 frames is about 46 ms: short enough that a drop is heard with the frame that made it, long
    // enough that a slow frame does not starve the device.
    private const int FramesPerBlock = 1024;
    private const int MaxBlocksPerUpdate = 2;

    private readonly float[] block = new float[FramesPerBlock];
    private readonly SceneMixer mixer = new(SampleRate);
    private readonly AudioStream stream;
    private Scene? scene;
    private bool disposed;

    /// <summary>Opens the sound device when there is one and starts the stream.</summary>
    public RaylibAudioPlayer()
    {
        Raylib.InitAudioDevice();
        IsAudible = Raylib.IsAudioDeviceReady();
        if (!IsAudible)
        {
            return;
        }

        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBlock);
        stream = Raylib.LoadAudioStream(SampleRate, 32, 1);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>True when a sound device was opened; false means every call is silent.</summary>
    public bool IsAudible { get; }

    /// <summary>Plays the audio sources of a scene from now on, forgetting any earlier scene's sounds.</summary>
    public void Attach(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        this.scene = scene;
        mixer.Clear();
    }

    /// <summary>Reads the scene's sources after a frame and refills the stream where the device has used it up.</summary>
    public void Update()
    {
        if (!IsAudible || disposed || scene == null)
        {
            return;
        }

        mixer.Follow(scene);
        for (var i = 0; i < MaxBlocksPerUpdate && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            mixer.Mix(block);
            fixed (float* data = block)
            {
                Raylib.UpdateAudioStream(stream, data, FramesPerBlock);
            }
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
            Raylib.UnloadAudioStream(stream);
            Raylib.CloseAudioDevice();
        }
    }
}
