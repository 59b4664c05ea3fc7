namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>A mono recording at the sound server's rate, and the measures the sound tests take of it.</summary>
internal sealed class Recording(float[] samples)
{
    public const int Rate = SoundServer.SampleRate;

    // The largest value a 16-bit recording holds: a sample there was clipped.
    private const float FullScale = 32767f / 32768f;

    public float[] Samples => samples;

    public int Length => samples.Length;

    /// <summary>The first sample louder than a level, or -1.</summary>
    public int FirstAudible(float level = 1e-3f) => Array.FindIndex(samples, sample => MathF.Abs(sample) > level);

    /// <summary>The highest level reached, in dBFS.</summary>
    public double PeakDecibels => Decibels(samples.Max(MathF.Abs));

    /// <summary>How many samples sit at full scale.</summary>
    public int ClippedSamples => samples.Count(sample => MathF.Abs(sample) >= FullScale);

    /// <summary>The RMS level of a span, in dBFS.</summary>
    public double RmsDecibels(int from, int to)
    {
        var sum = 0d;
        for (var i = from; i < to; i++)
        {
            sum += samples[i] * (double)samples[i];
        }

        return 10d * Math.Log10(sum / Math.Max(1, to - from));
    }

    /// <summary>The runs of exact digital silence at least a length long within a span: where the stream ran dry.</summary>
    public IReadOnlyList<(int Start, int Length)> SilentRuns(int from, int to, int minLength)
    {
        var runs = new List<(int, int)>();
        for (var i = Math.Max(0, from); i < Math.Min(to, samples.Length);)
        {
            var end = i;
            while (end < to && end < samples.Length && samples[end] == 0f)
            {
                end++;
            }

            if (end - i >= minLength)
            {
                runs.Add((i, end - i));
            }

            i = end + 1;
        }

        return runs;
    }

    /// <summary>Where a sound's beginning sits best within a window around an expected sample, and how alike it is there (normalised correlation, 1 for the same shape).</summary>
    public (int At, double Likeness) Find(float[] template, int expected, int window)
    {
        var best = (At: -1, Likeness: double.NegativeInfinity);
        for (var at = Math.Max(0, expected - window); at <= expected + window && at + template.Length <= samples.Length; at++)
        {
            var likeness = LikenessAt(template, at);
            if (likeness > best.Likeness)
            {
                best = (at, likeness);
            }
        }

        return best;
    }

    /// <summary>How alike the recording from a sample on is to a sound (normalised correlation, 1 for the same shape).</summary>
    public double LikenessAt(float[] template, int at)
    {
        var dot = 0d;
        var energy = 0d;
        var templateEnergy = 0d;
        for (var i = 0; i < template.Length && at + i < samples.Length; i++)
        {
            var sample = samples[at + i];
            dot += sample * template[i];
            energy += sample * (double)sample;
            templateEnergy += template[i] * (double)template[i];
        }

        return energy == 0d ? 0d : dot / Math.Sqrt(energy * templateEnergy);
    }

    /// <summary>The gain a sound is heard at from a sample on: the recording projected on the sound (other sounds average out).</summary>
    public double GainOf(float[] sound, int at)
    {
        var dot = 0d;
        var energy = 0d;
        for (var i = 0; i < sound.Length && at + i < samples.Length; i++)
        {
            dot += samples[at + i] * (double)sound[i];
            energy += sound[i] * (double)sound[i];
        }

        return dot / energy;
    }

    /// <summary>The gains several sounds starting together at a sample are heard at, fitted together by least squares.</summary>
    public IReadOnlyList<double> GainsOf(IReadOnlyList<float[]> sounds, int at) => GainsOf(sounds, [.. sounds.Select(_ => at)]);

    /// <summary>The gains several sounds, each starting at its own sample, are heard at, fitted together by least squares.</summary>
    public IReadOnlyList<double> GainsOf(IReadOnlyList<float[]> sounds, IReadOnlyList<int> starts)
    {
        var n = sounds.Count;
        var from = starts.Min();
        var to = Math.Min(samples.Length, Enumerable.Range(0, n).Max(k => starts[k] + sounds[k].Length));
        double Part(int k, int i) => i >= starts[k] && i - starts[k] < sounds[k].Length ? sounds[k][i - starts[k]] : 0d;
        var system = new double[n, n + 1];
        for (var i = from; i < to; i++)
        {
            for (var a = 0; a < n; a++)
            {
                var x = Part(a, i);
                system[a, n] += x * samples[i];
                for (var b = 0; b < n; b++)
                {
                    system[a, b] += x * Part(b, i);
                }
            }
        }

        return Solve(system, n);
    }

    /// <summary>Takes a sound, at a gain, out of the recording from a sample on.</summary>
    public void Subtract(float[] sound, int at, double gain)
    {
        for (var i = 0; i < sound.Length && at + i < samples.Length; i++)
        {
            samples[at + i] -= (float)(gain * sound[i]);
        }
    }

    public static double Decibels(double gain) => 20d * Math.Log10(gain);

    // Gaussian elimination with partial pivoting of an n×(n+1) system.
    private static double[] Solve(double[,] system, int n)
    {
        for (var column = 0; column < n; column++)
        {
            var pivot = Enumerable.Range(column, n - column).MaxBy(row => Math.Abs(system[row, column]));
            for (var k = 0; k <= n; k++)
            {
                (system[column, k], system[pivot, k]) = (system[pivot, k], system[column, k]);
            }

            for (var row = 0; row < n; row++)
            {
                if (row != column)
                {
                    var factor = system[row, column] / system[column, column];
                    for (var k = column; k <= n; k++)
                    {
                        system[row, k] -= factor * system[column, k];
                    }
                }
            }
        }

        return [.. Enumerable.Range(0, n).Select(row => system[row, n] / system[row, row])];
    }

    public static int At(double seconds) => (int)Math.Round(seconds * Rate);
}
