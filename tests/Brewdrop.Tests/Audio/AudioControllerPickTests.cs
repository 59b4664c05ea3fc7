/*
 * Checks which clip and which audio source the controller uses for a sound effect. Clip choice is
 * random but seeded, so the Picks helper builds a fresh rig from a seed and records 60 picks that
 * can be compared between runs. The other tests build a rig directly and set up its sources or
 * clip list before playing one sound.
 */
namespace Brewdrop.Tests.Audio;

public sealed class AudioControllerPickTests
{
    [Theory]
    [InlineData("drop")]
    [InlineData("collision")]
    [InlineData("merge")]
    public void A_seeded_pick_reaches_every_clip_and_repeats_with_its_seed(string sound)
    {
        var picks = Picks(5, sound, out var clips);

        Assert.Equal(picks, Picks(5, sound, out _));
        Assert.NotEqual(picks, Picks(6, sound, out _));
        // Equal sorted lists mean that the 60 picks reached every clip and that no two clips share
        // a name.
        Assert.Equal(clips.Order(), picks.Distinct().Order());
    }

    /// <summary>
    /// The second source is the fallback even when it is busy too: the knock then replaces the long
    /// sound there, and the first source is left alone.
    /// </summary>
    [Theory]
    [InlineData(false, false, "first")]
    [InlineData(false, true, "first")]
    [InlineData(true, false, "second")]
    [InlineData(true, true, "second")]
    public void A_knock_takes_the_first_effect_source_unless_it_is_busy(bool firstBusy, bool secondBusy, string expected)
    {
        using var rig = new AudioRigScene();
        var audio = rig.Audio;
        var (first, second) = (audio.sfxSource!, audio.secondarySfxSource!);
        var longSound = audio.challengeClip!;
        if (firstBusy)
        {
            audio.PlaySfx(longSound);
        }

        if (secondBusy)
        {
            audio.PlaySecondarySfx(longSound);
        }

        // Read after the long sounds have started, so that only the knock is counted.
        var starts = (first.PlayCount, second.PlayCount);
        audio.PlayCollisionSound();

        var (taken, left) = expected == "first" ? (first, second) : (second, first);
        Assert.Contains(taken.Clip!, audio.collisionSounds);
        Assert.True(taken.IsPlaying);
        Assert.False(taken.Loop);
        Assert.Equal(starts.Item1 + (taken == first ? 1 : 0), first.PlayCount);
        Assert.Equal(starts.Item2 + (taken == second ? 1 : 0), second.PlayCount);
        Assert.Equal(left == first ? firstBusy : secondBusy, left.IsPlaying);
    }

    [Fact]
    public void With_no_clips_to_pick_from_nothing_plays()
    {
        using var rig = new AudioRigScene();
        rig.Audio.dropSounds = [];

        rig.Audio.PlayDropSound();

        Assert.False(rig.Audio.sfxSource!.IsPlaying);
    }

    /// <summary>
    /// Returns names rather than clips, since each call makes and disposes a rig of its own. Any
    /// sound but "drop" and "collision" is treated as a merge.
    /// </summary>
    private static List<string> Picks(int seed, string sound, out List<string> clips)
    {
        using var rig = new AudioRigScene(seed);
        var audio = rig.Audio;
        var (play, source, list) = sound switch
        {
            "drop" => ((Action)audio.PlayDropSound, audio.sfxSource!, audio.dropSounds),
            "collision" => ((Action)audio.PlayCollisionSound, audio.sfxSource!, audio.collisionSounds),
            _ => ((Action)audio.PlayMergeSound, audio.mergeSource!, audio.mergeSounds),
        };
        clips = list.ConvertAll(clip => clip.Name);
        var picks = new List<string>();
        for (var i = 0; i < 60; i++)
        {
            play();
            picks.Add(source.Clip!.Name);

            // Free the first effect source, so every knock lands on it.
            source.Stop();
        }

        return picks;
    }
}
