/*
 * Measures the samples of the shared game sounds: peak, mean, sample rate, music length and the
 * step at the end of each piece. Everything gathers the clips from their separate properties, the
 * theories take clip names from it, and each case looks its clip up again by name.
 */
using Brewdrop.Board;
using Brewdrop.Content.Sounds;
using Brewdrop.Engine.Audio;

namespace Brewdrop.Tests.Audio;

public sealed class GameSoundsTests
{
    private static readonly GameSounds Shared = GameSounds.Shared;

    /// <summary>
    /// Names keep the test cases readable, and the later Single lookup fails if two clips share
    /// one.
    /// </summary>
    public static TheoryData<string> ClipNames => [.. Everything().Select(clip => clip.Name)];

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_sound_is_audible_centred_and_clear_of_clipping(string name)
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
        Assert.InRange(peak, 0.3f, 0.9f);
        // A mean away from zero is a constant offset, which wastes headroom and can click at the
        // start and end.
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
        // The step at the seam may be at most 0.02: a loop ending on 0.10 may start again anywhere
        // from 0.08 to 0.12.
        Assert.InRange(MathF.Abs(clip.Samples[^1] - next), 0f, 0.02f);
    }

    [Fact]
    public void The_sounds_come_out_the_same_every_time_they_are_made()
    {
        var again = GameOverTheme.Render();

        // Compares sample by sample with no tolerance, so any unseeded randomness in the rendering
        // would fail here.
        Assert.Equal(Shared.GameOverMusic.Samples, again.Samples);
    }

    private static IEnumerable<AudioClip> Everything() =>
    [
        .. Shared.Drops, .. Shared.Collisions, .. Shared.Merges,
        Shared.Confirm, Shared.Cancel, Shared.Challenge,
        Shared.MenuMusic, Shared.GameMusic, Shared.GameOverMusic,
        .. Enum.GetValues<EffectType>().Select(Shared.EffectSound),
    ];
}
