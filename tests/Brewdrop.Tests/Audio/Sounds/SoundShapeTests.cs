using Brewdrop.Audio.Sounds;
using Brewdrop.Board;
using Brewdrop.Engine.Audio;
using Brewdrop.Engine.Audio.Synthesis;

namespace Brewdrop.Tests.Audio.Sounds;

/// <summary>The spectrum and the shape in time of the rendered clips: what small speakers keep, and no clicks.</summary>
public sealed class SoundShapeTests
{
    private static readonly GameSounds Sounds = RenderedSounds.All;

    public static TheoryData<string> ClipNames => [.. Sounds.Clips.Select(clip => clip.Name)];

    [Theory]
    [InlineData(EffectType.Explosion)]
    [InlineData(EffectType.Gravity)]
    public void The_deep_effects_keep_much_of_their_energy_above_200_hz_for_small_speakers(EffectType effect)
    {
        var clip = Sounds.EffectSound(effect);

        var share = new Spectrum(clip.Samples, clip.SampleRate).ShareAbove(200d);

        Assert.True(share >= 0.4, $"{clip.Name} has {share:P0} of its energy above 200 Hz");
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void No_clip_clicks_where_a_voice_in_it_stops(string name)
    {
        var clip = Sounds.Clips.Single(c => c.Name == name);

        // A voice cut while it still sounds is a step: its curvature spikes in one short window, far
        // above the windows on both sides. An onset spikes too, but the note it starts goes on after it.
        var windows = Curvature(clip, Synth.Samples(0.005f));
        for (var w = 4; w < windows.Length - 1; w++)
        {
            var around = Math.Max(windows[w - 1], windows[w + 1]);
            Assert.True(windows[w] <= (8d * around) + 1e-6, $"{name} clicks at {w * 0.005:F3} s");
        }
    }

    [Fact]
    public void The_drops_are_equally_bright()
    {
        var spectra = Sounds.Drops.Select(clip => new Spectrum(clip.Samples, clip.SampleRate)).ToList();

        var highShares = spectra.Select(spectrum => spectrum.ShareAbove(6000d)).ToList();

        Assert.InRange(highShares.Max() - highShares.Min(), 0d, 0.0005);
    }

    private static double[] Curvature(AudioClip clip, int window)
    {
        var samples = clip.Samples;
        var peaks = new double[samples.Count / window];
        for (var w = 0; w < peaks.Length; w++)
        {
            for (var i = Math.Max(2, w * window); i < (w + 1) * window; i++)
            {
                peaks[w] = Math.Max(peaks[w], Math.Abs(samples[i] - (2d * samples[i - 1]) + samples[i - 2]));
            }
        }

        return peaks;
    }
}
