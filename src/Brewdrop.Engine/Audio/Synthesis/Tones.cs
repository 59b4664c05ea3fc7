namespace Brewdrop.Engine.Audio.Synthesis;

/// <summary>The building blocks of the sound effects: gliding sines, struck pings and swept noise.</summary>
public static class Tones
{
    /// <summary>A sine whose pitch and level follow curves of the seconds since its start.</summary>
    public static void Sweep(SampleBuffer buffer, float time, float seconds, Func<float, float> hzAt, Func<float, float> levelAt)
    {
        var phase = 0d;
        Instruments.Write(buffer, time, seconds, t =>
        {
            phase += Synth.TwoPi * Math.Min(hzAt(t), Synth.HighestPartial) / Synth.SampleRate;
            return levelAt(t) * (float)Math.Sin(phase);
        });
    }

    /// <summary>
    /// A tone with its first harmonics, each at 1/k of the level, whose pitch and level follow curves:
    /// a low tone that small speakers still carry, as they play its harmonics.
    /// </summary>
    public static void Buzz(SampleBuffer buffer, float time, float seconds, int harmonics, Func<float, float> hzAt, Func<float, float> levelAt)
    {
        var phase = 0d;
        Instruments.Write(buffer, time, seconds, t =>
        {
            var hz = hzAt(t);
            phase += Synth.TwoPi * hz / Synth.SampleRate;
            var sum = 0d;
            for (var k = 1; k <= harmonics && k * hz < Synth.HighestPartial; k++)
            {
                sum += Math.Sin(k * phase) / k;
            }

            return levelAt(t) * (float)sum;
        });
    }

    /// <summary>A struck sine that dies away with a time constant, with an optional glassy partial at 2.76 times its pitch.</summary>
    public static void Ping(SampleBuffer buffer, float time, float hz, float gain, float decay, float glass = 0f)
    {
        var partial = hz * 2.76f < Synth.HighestPartial ? glass : 0f;
        var tone = new Phasor(hz);
        var overtone = new Phasor(hz * 2.76f);
        Instruments.Write(buffer, time, decay * 7f, t =>
        {
            var level = gain * Rise(t, 0.0015f) * MathF.Exp(-t / decay);
            var sound = level * (tone.Sin + (partial * MathF.Exp(-t / (decay * 0.4f)) * overtone.Sin));
            tone.Advance();
            overtone.Advance();
            return sound;
        });
    }

    /// <summary>Noise through a band-pass whose centre and level follow curves; resonance narrows the band.</summary>
    public static void NoiseSweep(SampleBuffer buffer, float time, float seconds, Func<float, float> hzAt, float resonance, Func<float, float> levelAt, uint seed)
    {
        var noise = new Noise(seed);
        var filter = default(Filter);
        Instruments.Write(buffer, time, seconds, t => levelAt(t) * filter.BandPass(noise.Next(), hzAt(t), resonance));
    }

    /// <summary>A smooth rise from 0 to 1 over some seconds, then 1.</summary>
    public static float Rise(float time, float seconds) => time >= seconds ? 1f : MathF.Sin(MathF.PI * 0.5f * time / seconds);

    /// <summary>1 until some seconds before the end of a length, then a smooth fall to 0 at the end.</summary>
    public static float FadeOut(float time, float length, float seconds) =>
        time <= length - seconds ? 1f : time >= length ? 0f : 0.5f * (1f + MathF.Cos(MathF.PI * (time - length + seconds) / seconds));

    /// <summary>A glide from one value to another, fast at first, by the time constant.</summary>
    public static float Glide(float from, float to, float time, float timeConstant) => to + ((from - to) * MathF.Exp(-time / timeConstant));
}
