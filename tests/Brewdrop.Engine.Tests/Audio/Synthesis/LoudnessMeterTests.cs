/*
 * Checks LoudnessMeter.Integrated with tones whose loudness can be worked out by hand. Sine builds
 * the samples, the meter turns them into LUFS for the given sample rate, and a test compares the
 * result with a fixed value or with a second measurement. The sine cases with a fixed target use
 * 997 Hz, where the expected values leave no room for a gain from frequency weighting.
 */
using Brewdrop.Engine.Audio.Synthesis;

namespace Brewdrop.Engine.Tests.Audio.Synthesis;

public sealed class LoudnessMeterTests
{
    [Theory]
    [InlineData(22050, 1.0, -3.01)]
    [InlineData(22050, 0.1, -23.01)]
    [InlineData(48000, 1.0, -3.01)]
    [InlineData(48000, 0.01, -43.01)]
    public void A_997_hz_sine_measures_its_level_less_3_db_at_any_sample_rate(int rate, double amplitude, double lufs)
    {
        // The mean square of a sine is amplitude² / 2, so the level is 20·log10(amplitude) − 3.01:
        // 0.1 gives −20 − 3.01 = −23.01.
        var sine = Sine(rate, 997d, amplitude, 5d);

        Assert.InRange(LoudnessMeter.Integrated(sine, rate), lufs - 0.1, lufs + 0.1);
    }

    [Theory]
    [InlineData(0.0, -23.01)] // silence after the tone falls under the absolute gate
    [InlineData(0.01, -23.01)] // 20 dB quieter: under the relative gate, not counted
    [InlineData(0.05, -25.05)] // 6 dB quieter: over the relative gate, averaged in
    public void Quiet_passages_count_only_above_the_gates(double quietAmplitude, double lufs)
    {
        const int Rate = 22050;
        float[] signal = [.. Sine(Rate, 997d, 0.1, 10d), .. Sine(Rate, 997d, quietAmplitude, 10d)];

        // At 0.05 the two halves have mean squares 0.005 and 0.00125, averaging 0.003125, or
        // −25.05. Counting the 0.01 half would give about −25.98, well outside the tolerance.
        Assert.InRange(LoudnessMeter.Integrated(signal, Rate), lufs - 0.15, lufs + 0.15);
    }

    [Fact]
    public void A_sound_shorter_than_a_block_is_measured_as_played_once_in_silence()
    {
        const int Rate = 22050;
        var block = LoudnessMeter.Integrated(Sine(Rate, 997d, 0.5, 0.4), Rate);
        var quarter = LoudnessMeter.Integrated(Sine(Rate, 997d, 0.5, 0.1), Rate);

        // 0.1 s fills a quarter of a 0.4 s block, so the energy drops by 10·log10(4) = 6.02 dB.
        Assert.InRange(block - quarter, 5.9, 6.1);
        Assert.Equal(double.NegativeInfinity, LoudnessMeter.Integrated(new float[Rate], Rate));
    }

    [Fact]
    public void Low_and_high_tones_are_weighted_as_the_ear_hears_them()
    {
        const int Rate = 48000;
        var low = LoudnessMeter.Integrated(Sine(Rate, 25d, 0.5, 5d), Rate);
        var middle = LoudnessMeter.Integrated(Sine(Rate, 997d, 0.5, 5d), Rate);
        var high = LoudnessMeter.Integrated(Sine(Rate, 4000d, 0.5, 5d), Rate);

        Assert.True(low < middle - 5d, $"25 Hz at {low:F2} LUFS, 997 Hz at {middle:F2}");
        Assert.InRange(high - middle, 3d, 4.5d);
    }

    private static float[] Sine(int rate, double hz, double amplitude, double seconds)
    {
        var samples = new float[(int)(rate * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(amplitude * Math.Sin(2d * Math.PI * hz * i / rate));
        }

        return samples;
    }
}
