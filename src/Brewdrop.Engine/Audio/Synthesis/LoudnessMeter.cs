namespace Brewdrop.Engine.Audio.Synthesis;

/// <summary>
/// Integrated loudness of a mono signal in LUFS (ITU-R BS.1770): K-weighting (a high shelf for the
/// head, then a high-pass), mean squares of 400 ms blocks every 100 ms, an absolute gate at −70 LUFS
/// and a relative gate 10 LU under the loudness of the blocks that pass it. It keeps one sum per
/// 100 ms, so measuring a long piece allocates next to nothing.
/// </summary>
public static class LoudnessMeter
{
    private const double StepSeconds = 0.1;
    private const int StepsPerBlock = 4;
    private const double AbsoluteGate = -70d;
    private const double RelativeGate = -10d;

    /// <summary>The integrated loudness; a signal shorter than one block is measured as if silence followed it, as when it plays once. Minus infinity for silence.</summary>
    public static double Integrated(IReadOnlyList<float> samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var step = (int)Math.Round(StepSeconds * sampleRate);
        var steps = StepSums(samples, sampleRate, step);
        var blocks = new double[steps.Length - StepsPerBlock + 1];
        for (var b = 0; b < blocks.Length; b++)
        {
            var sum = 0d;
            for (var s = b; s < b + StepsPerBlock; s++)
            {
                sum += steps[s];
            }

            blocks[b] = sum / (step * StepsPerBlock);
        }

        var gate = GatedMean(blocks, AbsoluteGate);
        return gate == 0d ? double.NegativeInfinity : Loudness(GatedMean(blocks, Loudness(gate) + RelativeGate));
    }

    private static double Loudness(double meanSquare) => -0.691 + (10d * Math.Log10(meanSquare));

    // Mean of the blocks louder than a gate; 0 when none is.
    private static double GatedMean(double[] blocks, double gate)
    {
        var sum = 0d;
        var count = 0;
        foreach (var power in blocks)
        {
            if (power > 0d && Loudness(power) > gate)
            {
                sum += power;
                count++;
            }
        }

        return count == 0 ? 0d : sum / count;
    }

    // Sums of K-weighted squares per whole step; only whole blocks count, silence pads a short signal to one.
    private static double[] StepSums(IReadOnlyList<float> samples, int sampleRate, int step)
    {
        var shelf = HighShelf(sampleRate);
        var highPass = HighPass(sampleRate);
        var sums = new double[Math.Max(samples.Count / step, StepsPerBlock)];
        for (var i = 0; i < sums.Length * step; i++)
        {
            var weighted = highPass.Next(shelf.Next(i < samples.Count ? samples[i] : 0d));
            sums[i / step] += weighted * weighted;
        }

        return sums;
    }

    // The two stages worked out for any sample rate from their centre, gain and Q, so they match the
    // standard's 48 kHz coefficients and stay right at the game's 22.05 kHz.
    private static Biquad HighShelf(int sampleRate)
    {
        const double Centre = 1681.974450955533;
        const double GainDecibels = 3.999843853973347;
        const double Q = 0.7071752369554196;
        var k = Math.Tan(Math.PI * Centre / sampleRate);
        var vh = Math.Pow(10d, GainDecibels / 20d);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1d + (k / Q) + (k * k);
        return new Biquad(
            (vh + (vb * k / Q) + (k * k)) / a0,
            2d * ((k * k) - vh) / a0,
            (vh - (vb * k / Q) + (k * k)) / a0,
            2d * ((k * k) - 1d) / a0,
            (1d - (k / Q) + (k * k)) / a0);
    }

    private static Biquad HighPass(int sampleRate)
    {
        const double Centre = 38.13547087602444;
        const double Q = 0.5003270373238773;
        var k = Math.Tan(Math.PI * Centre / sampleRate);
        var a0 = 1d + (k / Q) + (k * k);
        return new Biquad(1d, -2d, 1d, 2d * ((k * k) - 1d) / a0, (1d - (k / Q) + (k * k)) / a0);
    }
}
