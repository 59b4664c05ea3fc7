/*
 * Checks that the per-frame sound path allocates nothing once it has warmed up. A script of plays,
 * pauses and volume changes acts on audio sources in a scene; the follower then reads the scene,
 * and the mixer renders a block from the voice table the two share. Only the follower and mixer
 * calls are measured.
 */
using Brewdrop.Desktop.Audio;
using Brewdrop.Engine.Audio;
using Brewdrop.Engine.Core;
using Brewdrop.Testing;

namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>Handing a frame's sound over and mixing it allocate nothing once play is under way, so neither the frame nor the audio thread ever waits for a collection.</summary>
public sealed class SoundAllocationTests
{
    private const int Rate = 22050;

    [Fact]
    public void Following_the_sources_and_mixing_them_allocate_nothing_in_steady_play()
    {
        var scene = new Scene();
        var mixerGroups = new AudioMixer("test", "Master");
        var effects = mixerGroups.AddGroup("SFX", mixerGroups.Master, "SFX");
        // Lengths run from Rate / 2 down to Rate / 5 samples, half a second to a fifth, so clips
        // end at different times.
        var clips = Enumerable.Range(0, 4).Select(i => new AudioClip($"clip-{i}", Rate, Enumerable.Repeat(0.1f, Rate / (i + 2)).ToArray())).ToArray();
        var sources = Enumerable.Range(0, 6).Select(_ =>
        {
            var source = scene.CreateObject("Speaker").AddComponent<AudioSource>();
            source.OutputGroup = effects;
            return source;
        }).ToArray();
        var table = new VoiceTable();
        var follower = new SourceFollower(table, log: null);
        var mixer = new VoiceMixer(table, Rate);
        var block = new float[Rate / 60];

        // Drops, knocks, one-shots, a pause, a mute and back, every few frames, as a game does.
        void Frame(int frame)
        {
            // Six sources against seven steps share no factor, so every source meets every step
            // within 42 frames. Source 3, paused at frame 3, gets its UnPause at frame 39.
            var source = sources[frame % sources.Length];
            switch (frame % 7)
            {
                case 0:
                    source.Clip = clips[frame % clips.Length];
                    source.Play();
                    break;
                case 2:
                    source.PlayOneShot(clips[(frame + 1) % clips.Length], 0.5f);
                    break;
                case 3:
                    source.Pause();
                    break;
                case 4:
                    source.UnPause();
                    break;
                case 5:
                    // Successive hits are seven frames apart and so alternate in parity: 0 at
                    // frame 5, -80 at 12, 0 at 19.
                    mixerGroups.SetFloat("SFX", frame % 2 == 0 ? -80f : 0f);
                    break;
            }

            scene.Step(1f / 60f);
        }

        // Warm-up, left unmeasured: 600 frames hold fourteen whole 42-frame cycles, so first-use
        // allocations fall here.
        for (var frame = 0; frame < 600; frame++)
        {
            Frame(frame);
            follower.Follow(scene);
            mixer.Render(block);
        }

        var allocated = 0L;
        for (var frame = 600; frame < 1200; frame++)
        {
            // Stays outside the measured call, so what the script and scene step allocate is not
            // counted.
            Frame(frame);
            allocated += ThreadAllocations.During(() =>
            {
                follower.Follow(scene);
                mixer.Render(block);
            });
        }

        Assert.Equal(0L, allocated);
    }
}
