/*
 * Turns a signal into the power of its frequency bins, so tests can ask where its energy lies. The
 * constructor does all the heavy work once: it pads the samples, runs the transform in place and
 * keeps the squared magnitudes, which the query methods then only sum.
 */
using System.Numerics;

namespace Brewdrop.Tests.Audio.Sounds;

/// <summary>The power spectrum of a whole signal (one FFT over it, zero-padded to a power of two), and sums over it.</summary>
internal sealed class Spectrum
{
    /// <summary>
    /// Entry i is the power at i * binHz, from 0 Hz up to half the sample rate.
    /// </summary>
    private readonly double[] power;
    private readonly double binHz;

    public Spectrum(IReadOnlyList<float> samples, int sampleRate)
    {
        // The transform needs a power of two, and at least 2 even for an empty signal. For
        // example, 22050 samples become 32768 bins, which at 22050 Hz lie about 0.67 Hz apart.
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(2, samples.Count));
        var bins = new Complex[size];
        for (var i = 0; i < samples.Count; i++)
        {
            bins[i] = samples[i];
        }

        Transform(bins);
        // The spectrum of a real signal is mirrored around its middle, so the upper half would
        // only repeat these bins.
        power = new double[(size / 2) + 1];
        for (var i = 0; i < power.Length; i++)
        {
            power[i] = bins[i].Magnitude * bins[i].Magnitude;
        }

        binHz = sampleRate / (double)size;
    }

    /// <summary>Share 0..1 of the energy at and above a frequency.</summary>
    public double ShareAbove(double hz)
    {
        // Rounds up so that no bin below the limit counts: with bins 22050 / 32768 Hz apart, 200
        // Hz falls at 297.2 and the sum starts at bin 298.
        var first = (int)Math.Ceiling(hz / binHz);
        var above = 0d;
        for (var i = first; i < power.Length; i++)
        {
            above += power[i];
        }

        return above / power.Sum();
    }

    /// <summary>The energy-weighted mean frequency.</summary>
    public double Centroid()
    {
        var weighted = 0d;
        for (var i = 0; i < power.Length; i++)
        {
            weighted += i * binHz * power[i];
        }

        return weighted / power.Sum();
    }

    /// <summary>
    /// An in-place radix-2 FFT; the length must be a power of two.
    /// </summary>
    private static void Transform(Complex[] data)
    {
        var n = data.Length;
        // Puts the data in bit-reversed order, which the passes below need. The inner loop adds
        // one to j from the top bit down, so for n = 8 the values of j run 4, 2, 6 while i runs 1,
        // 2, 3.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            // Swaps each pair once; without the test the second visit would undo the first.
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }

        // Joins neighbouring transforms of half the length into one, doubling until a single
        // transform spans the data.
        for (var length = 2; length <= n; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1d, -2d * Math.PI / length);
            for (var start = 0; start < n; start += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    // Both inputs are read before either is overwritten.
                    var even = data[start + k];
                    var odd = data[start + k + (length / 2)] * w;
                    data[start + k] = even + odd;
                    data[start + k + (length / 2)] = even - odd;
                    w *= turn;
                }
            }
        }
    }
}
