/*
 * Measures peak, mean, length and loop seam on a set of sounds rendered on the test's own thread,
 * then uses that set as the reference for the shared one. The shared sounds are rendered in the
 * background: their names and sample counts can be read at once, but their samples are compared
 * only after Rendered has completed.
 */
using Brewdrop.Audio.Sounds;
using Brewdrop.Board;
using Brewdrop.Engine.Audio;

namespace Brewdrop.Tests.Audio.Sounds;

public sealed class GameSoundsTests
{
    private static readonly GameSounds Shared = RenderedSounds.All;

    /// <summary>
    /// Passes names instead of clips, so each case is readable; Single then also proves that the
    /// name is unique.
    /// </summary>
    public static TheoryData<string> ClipNames => [.. Everything().Select(clip => clip.Name)];

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_sound_is_centred_and_clear_of_clipping(string name)
    {
        var clip = Everything().Single(c => c.Name == name);
        var peak = 0f;
        var sum = 0d;
        foreach (var sample in clip.Samples)
        {
            Assert.True(float.IsFinite(sample));
            peak = MathF.Max(peak, MathF.Abs(sample));
            sum += sample;
        }

        Assert.Equal(22050, clip.SampleRate);
        // The low floor only rules out a nearly silent clip. How loud a clip is heard depends on
        // its source as well, and is measured in SoundLevelTests.
        Assert.InRange(peak, 0.05f, 0.9f);
        // The sum is kept in double, so adding hundreds of thousands of samples, as in a 20 s
        // piece at 22050 Hz, doesn't blur the small mean.
        Assert.InRange(sum / clip.Samples.Count, -0.005, 0.005);
    }

    [Theory]
    [InlineData("menu-music", 20f, true)]
    [InlineData("game-music", 24f, true)]
    [InlineData("game-over-music", 8f, false)]
    public void The_music_pieces_have_their_lengths_and_end_without_a_click(string name, float seconds, bool loops)
    {
        var clip = Everything().Single(c => c.Name == name);

        Assert.InRange(clip.Length, seconds - 0.01f, seconds + 0.01f);

        // A loop's last sample runs on into its first; a piece played once ends in silence.
        var next = loops ? clip.Samples[0] : 0f;
        Assert.InRange(MathF.Abs(clip.Samples[^1] - next), 0f, 0.02f);
    }

    [Fact]
    public void The_sounds_come_out_the_same_every_time_they_are_made()
    {
        var again = GameOverTheme.Recipe().Clip();

        // Exact equality: rendering the same recipe twice must give the same samples.
        Assert.Equal(Shared.GameOverMusic.Samples, again.Samples);
    }

    [Fact]
    public async Task The_shared_sounds_have_their_lengths_at_once_and_come_out_of_the_worker_threads_as_made_here()
    {
        var shared = GameSounds.Shared;

        // Checked before the await, so lengths must be known without waiting for the samples. It
        // also proves that both lists have the same clips in the same order, which the Zip below
        // relies on, since Zip stops silently at the shorter list.
        Assert.Equal(Shared.Clips.Select(clip => (clip.Name, clip.SampleCount)), shared.Clips.Select(clip => (clip.Name, clip.SampleCount)));

        await shared.Rendered;
        foreach (var (made, here) in shared.Clips.Zip(Shared.Clips))
        {
            Assert.True(made.IsLoaded);
            // Compares exactly, so the threads' timing or order must not change a single sample.
            Assert.True(made.Samples.SequenceEqual(here.Samples), $"{made.Name} differs");
        }
    }

    /// <summary>
    /// The effect sounds are fetched by enum value, so a new effect type joins these tests by
    /// itself.
    /// </summary>
    private static IEnumerable<AudioClip> Everything() =>
    [
        .. Shared.Drops, .. Shared.Collisions, .. Shared.Merges,
        Shared.Confirm, Shared.Cancel, Shared.Challenge,
        Shared.MenuMusic, Shared.GameMusic, Shared.GameOverMusic,
        .. Enum.GetValues<EffectType>().Select(Shared.EffectSound),
    ];
}
