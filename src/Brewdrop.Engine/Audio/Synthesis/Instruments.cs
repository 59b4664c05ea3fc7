using System.Runtime.CompilerServices;

namespace Brewdrop.Engine.Audio.Synthesis;

/// <summary>
/// The voices the music is played on, each written into a buffer at a time in seconds. All are sums of
/// sines under envelopes, so nothing is harsh and nothing reaches the Nyquist limit. The music's voices
/// run only at start-up, before tiered compilation would get to them, so they are compiled optimised at once.
/// </summary>
public static class Instruments
{
    private const float ReleaseSeconds = 0.005f;

    /// <summary>A celesta: a warm tone whose upper harmonics fade faster than its body, and a glassy tine at the start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Celesta(SampleBuffer buffer, float time, float note, float gain, float decay = 1.8f)
    {
        var hz = Synth.Hz(note);
        var envelope = Envelope.Struck(0.003f, decay);
        var tine = hz * 4f < Synth.HighestPartial ? 0.22f : 0f;
        var tone = new Phasor(hz);
        var fall = new Decay(envelope.TimeConstant);
        var brightness = new Decay(0.12f);
        var glass = new Decay(0.04f);
        var (start, count) = buffer.Place(time, envelope.Length);
        for (int i = 0, index = start; i < count; i++, index = buffer.Next(index))
        {
            var body = tone.Sin + (((0.9f * brightness.Value) + 0.1f) * ((0.5f * tone.Sin2) + (0.2f * tone.Sin3)));
            buffer[index] += gain * envelope.Shape(Synth.Seconds(i)) * fall.Value * (body + (tine * glass.Value * tone.Sin4));
            tone.Advance();
            fall.Advance();
            brightness.Advance();
            glass.Advance();
        }
    }

    /// <summary>A marimba: a round wooden bar with its fourth-harmonic overtone dying away quickly.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Marimba(SampleBuffer buffer, float time, float note, float gain)
    {
        var hz = Synth.Hz(note);
        var overtone = hz * 4f < Synth.HighestPartial ? 0.3f : 0f;
        var knock = hz * 10f < Synth.HighestPartial ? 0.12f : 0f;
        var bar = new Phasor(hz);
        var mallet = new Phasor(hz * 10f);
        var envelope = Envelope.Struck(0.0015f, 0.9f);
        var fall = new Decay(envelope.TimeConstant);
        var ring = new Decay(0.05f);
        var strike = new Decay(0.008f);
        var (start, count) = buffer.Place(time, envelope.Length);
        for (int i = 0, index = start; i < count; i++, index = buffer.Next(index))
        {
            var body = bar.Sin + (overtone * ring.Value * bar.Sin4) + (knock * strike.Value * mallet.Sin);
            buffer[index] += gain * envelope.Shape(Synth.Seconds(i)) * fall.Value * body;
            bar.Advance();
            mallet.Advance();
            fall.Advance();
            ring.Advance();
            strike.Advance();
        }
    }

    /// <summary>A soft pad: each chord tone as a pair of slightly detuned sines with two quiet harmonics, swelling in and out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Pad(SampleBuffer buffer, float time, float length, IReadOnlyList<int> notes, float gain)
    {
        var envelope = Envelope.Held(0.7f, length, 1.1f);
        var (start, count) = buffer.Place(time, envelope.Length);
        foreach (var note in notes)
        {
            var hz = Synth.Hz(note);
            var low = new Phasor(hz * MathF.Pow(2f, -6f / 1200f));
            var high = new Phasor(hz * MathF.Pow(2f, 5f / 1200f));
            for (int i = 0, index = start; i < count; i++, index = buffer.Next(index))
            {
                var sound = low.Sin + high.Sin + (0.22f * (low.Sin2 + high.Sin2)) + (0.07f * (low.Sin3 + high.Sin3));
                buffer[index] += gain * envelope.Shape(Synth.Seconds(i)) * sound;
                low.Advance();
                high.Advance();
            }
        }
    }

    /// <summary>A round bass note with a little second harmonic, so small speakers still hint at it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bass(SampleBuffer buffer, float time, float note, float length, float gain)
    {
        var tone = new Phasor(Synth.Hz(note));
        var envelope = new Envelope(0.012f, 2.5f, length, 0.12f);
        var fall = new Decay(envelope.TimeConstant);
        var (start, count) = buffer.Place(time, envelope.Length);
        for (int i = 0, index = start; i < count; i++, index = buffer.Next(index))
        {
            buffer[index] += gain * envelope.Shape(Synth.Seconds(i)) * fall.Value * (tone.Sin + (0.3f * tone.Sin2));
            tone.Advance();
            fall.Advance();
        }
    }

    /// <summary>A soft kick: a sine thump falling from 110 Hz to 45 Hz.</summary>
    public static void Kick(SampleBuffer buffer, float time, float gain)
    {
        var phase = 0d;
        Write(buffer, time, 0.35f, t =>
        {
            phase += Synth.TwoPi * (45f + (65f * MathF.Exp(-t / 0.03f))) / Synth.SampleRate;
            var attack = MathF.Min(1f, t / 0.002f);
            return gain * attack * MathF.Exp(-t / 0.09f) * (float)Math.Sin(phase);
        });
    }

    /// <summary>A shaker grain: bright noise in a very short envelope.</summary>
    public static void Shaker(SampleBuffer buffer, float time, float gain, uint seed)
    {
        var noise = new Noise(seed);
        var filter = default(Filter);
        var envelope = Envelope.Struck(0.004f, 0.12f);
        Write(buffer, time, envelope.Length, t => gain * envelope.At(t) * filter.HighPass(noise.Next(), 5000f));
    }

    /// <summary>
    /// Adds a voice sample by sample from a start time, for some seconds; its last few milliseconds fade
    /// out, so a voice stopped while it still sounds does not click.
    /// </summary>
    public static void Write(SampleBuffer buffer, float time, float seconds, Func<float, float> voice)
    {
        var (start, count) = buffer.Place(time, seconds);
        var length = Synth.Samples(seconds);
        var release = Synth.Samples(ReleaseSeconds);
        for (int i = 0, index = start; i < count; i++, index = buffer.Next(index))
        {
            var left = length - i;
            buffer[index] += (left < release ? left / (float)release : 1f) * voice(Synth.Seconds(i));
        }
    }
}
