using Brewdrop.Board;
using Brewdrop.Engine.Audio.Synthesis;

namespace Brewdrop.Audio.Sounds;

/// <summary>The sound of each merge effect, heard with every merge the effect handles.</summary>
internal static class EffectSounds
{
    // High notes of the C major pentatonic scale, climbing with a few turns back.
    private static readonly int[] SparkleNotes = [84, 88, 91, 86, 93, 96, 91, 98, 100, 96, 103, 108];

    public static SoundRecipe For(EffectType effect) => effect switch
    {
        EffectType.Multiplication => Sparkle(),
        EffectType.Override => Shimmer(),
        EffectType.Explosion => Boom(),
        EffectType.Disappearance => Poof(),
        EffectType.Gravity => Swirl(),
        EffectType.AttractAll => Whoosh(),
        EffectType.AttractNearest => Zip(),
        _ => Glint(),
    };

    /// <summary>The plain merge: two quick high glints a fifth apart, a light accent over the bloop.</summary>
    private static SoundRecipe Glint() => SoundRecipe.Effect("effect-glint", 0.7f, samples =>
    {
        Tones.Ping(samples, 0f, Synth.Hz(88), 0.5f, 0.1f, glass: 0.3f);
        Tones.Ping(samples, 0.045f, Synth.Hz(95), 0.35f, 0.12f, glass: 0.3f);
        Reverb.Apply(samples, 0.35f, 0.6f);
    });

    /// <summary>Multiplication: a shower of tiny bells that climbs and thins out.</summary>
    private static SoundRecipe Sparkle() => SoundRecipe.Effect("effect-sparkle", 1.2f, samples =>
    {
        for (var k = 0; k < SparkleNotes.Length; k++)
        {
            var at = 0.55f * MathF.Pow(k / (float)SparkleNotes.Length, 1.2f);
            Tones.Ping(samples, at, Synth.Hz(SparkleNotes[k]), 0.5f - (k * 0.025f), 0.09f, glass: 0.4f);
        }

        Reverb.Apply(samples, 0.45f, 0.7f);
    });

    /// <summary>Override: an open chord gliding up an octave with a shimmer, landing on a bell.</summary>
    private static SoundRecipe Shimmer() => SoundRecipe.Effect("effect-shimmer", 1.1f, samples =>
    {
        foreach (var note in (ReadOnlySpan<int>)[60, 67, 72])
        {
            var from = Synth.Hz(note);
            Tones.Sweep(samples, 0f, 0.8f, t => from * MathF.Pow(2f, MathF.Min(t / 0.35f, 1f)), t =>
                0.22f * Tones.Rise(t, 0.05f) * (0.8f + (0.2f * MathF.Sin(2f * MathF.PI * 16f * t))) * MathF.Exp(-t / 0.25f));
        }

        Instruments.Celesta(samples, 0.33f, 84, 0.35f, 0.7f);
        Reverb.Apply(samples, 0.4f, 0.7f);
    });

    /// <summary>
    /// Explosion: a soft low boom, a falling thump under a dull rush of air, no crack. Its growl and the
    /// thud of its body sit above 200 Hz, where laptop and phone speakers still play them.
    /// </summary>
    private static SoundRecipe Boom() => SoundRecipe.Effect("effect-boom", 1.4f, samples =>
    {
        Tones.Sweep(samples, 0f, 1.2f, t => Tones.Glide(75f, 32f, t, 0.18f), t => 0.8f * Tones.Rise(t, 0.006f) * MathF.Exp(-t / 0.3f) * Tones.FadeOut(t, 1.2f, 0.4f));
        Tones.Buzz(samples, 0f, 0.9f, 8, t => Tones.Glide(300f, 130f, t, 0.25f), t => 0.8f * Tones.Rise(t, 0.006f) * MathF.Exp(-t / 0.18f) * Tones.FadeOut(t, 0.9f, 0.3f));
        Tones.NoiseSweep(samples, 0f, 0.9f, t => Tones.Glide(900f, 120f, t, 0.15f), 0.5f, t => 0.9f * Tones.Rise(t, 0.004f) * MathF.Exp(-t / 0.16f), 11);
        Tones.NoiseSweep(samples, 0f, 0.8f, t => Tones.Glide(560f, 260f, t, 0.25f), 1f, t => 2f * Tones.Rise(t, 0.004f) * MathF.Exp(-t / 0.2f) * Tones.FadeOut(t, 0.8f, 0.3f), 16);
        Reverb.Apply(samples, 0.3f, 0.6f);
    });

    /// <summary>Disappearance: a puff of air falling in pitch, with a faint tone sinking under it.</summary>
    private static SoundRecipe Poof() => SoundRecipe.Effect("effect-poof", 0.8f, samples =>
    {
        Tones.NoiseSweep(samples, 0f, 0.6f, t => Tones.Glide(2600f, 450f, t, 0.12f), 1.2f, t => 1.4f * Tones.Rise(t, 0.02f) * MathF.Exp(-t / 0.15f), 12);
        Tones.Sweep(samples, 0f, 0.5f, t => Tones.Glide(900f, 260f, t, 0.1f), t => 0.25f * Tones.Rise(t, 0.01f) * MathF.Exp(-t / 0.12f));
        Reverb.Apply(samples, 0.3f, 0.5f);
    });

    /// <summary>
    /// Gravity: a deep wobbling drone under a resonant band of air that circles up and down, like a
    /// vortex. The drone buzzes with its harmonics, so small speakers still play its wobble.
    /// </summary>
    private static SoundRecipe Swirl()
    {
        const float Seconds = 1.6f;
        var envelope = Envelope.Held(0.25f, 1.05f, 0.5f);
        static float Wobble(float t) => 1f + (0.25f * MathF.Sin(2f * MathF.PI * 4.5f * t * (1f - (0.25f * t))));
        return SoundRecipe.Effect("effect-swirl", Seconds + 0.6f, samples =>
        {
            Tones.Buzz(samples, 0f, Seconds, 8, t => 62f * Wobble(t), envelope.At);
            Tones.Buzz(samples, 0f, Seconds, 4, t => 248f * Wobble(t), t => 0.35f * envelope.At(t));
            Tones.NoiseSweep(samples, 0f, Seconds, t => 520f + (340f * MathF.Sin(2f * MathF.PI * 1.8f * t)), 3f, t => 2.4f * envelope.At(t), 13);
            Reverb.Apply(samples, 0.4f, 0.9f);
        });
    }

    /// <summary>Attraction of all twins: a rush of air sweeping up, drawn in towards the merge.</summary>
    private static SoundRecipe Whoosh()
    {
        var envelope = Envelope.Held(0.45f, 0.5f, 0.25f);
        return SoundRecipe.Effect("effect-whoosh", 1f, samples =>
        {
            Tones.NoiseSweep(samples, 0f, 0.75f, t => 300f * MathF.Pow(11f, t / 0.75f), 1.5f, t => 1.3f * envelope.At(t), 14);
            Tones.Sweep(samples, 0f, 0.75f, t => 400f * MathF.Pow(2.2f, t / 0.75f), t => 0.15f * envelope.At(t));
            Reverb.Apply(samples, 0.25f, 0.5f);
        });
    }

    /// <summary>Attraction of the nearest twin: a quick crackling zip, the sound of the arc.</summary>
    private static SoundRecipe Zip() => SoundRecipe.Effect("effect-zip", 0.6f, samples =>
    {
        Tones.Sweep(samples, 0f, 0.45f, t => 600f * MathF.Pow(2.5f, t / 0.3f), t =>
            0.5f * Tones.Rise(t, 0.01f) * (0.6f + (0.4f * MathF.Sin(2f * MathF.PI * 35f * t))) * MathF.Exp(-t / 0.15f));
        Tones.NoiseSweep(samples, 0f, 0.4f, t => Tones.Glide(1500f, 4000f, t, 0.1f), 2f, t => 0.6f * Tones.Rise(t, 0.01f) * MathF.Exp(-t / 0.1f), 15);
        Reverb.Apply(samples, 0.25f, 0.5f);
    });
}
