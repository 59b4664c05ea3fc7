namespace Brewdrop.Content.Sounds;

/// <summary>
/// A small mono room: eight damped feedback combs in parallel, then four all-passes in series, with
/// delays that share no common factor so the tail stays smooth instead of ringing at one pitch.
/// </summary>
internal static class Reverb
{
    private static readonly int[] CombDelays = [557, 593, 641, 677, 709, 743, 778, 809];
    private static readonly int[] AllPassDelays = [277, 219, 171, 113];

    /// <summary>Mixes the room's answer into the samples in place; roomSize 0..1 sets how long the tail is.</summary>
    public static void Apply(float[] samples, float wet, float roomSize = 0.8f, float damping = 0.35f)
    {
        var feedback = 0.7f + (0.26f * roomSize);
        var tail = new float[samples.Length];
        foreach (var delay in CombDelays)
        {
            AddComb(samples, tail, delay, feedback, damping);
        }

        foreach (var delay in AllPassDelays)
        {
            AllPass(tail, delay);
        }

        // The combs sum eight copies; this brings the tail back to about the level of the dry sound.
        var scale = wet / CombDelays.Length;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += tail[i] * scale;
        }
    }

    private static void AddComb(float[] input, float[] output, int delay, float feedback, float damping)
    {
        var line = new float[delay];
        var index = 0;
        var store = 0f;
        for (var i = 0; i < input.Length; i++)
        {
            var delayed = line[index];
            store = (delayed * (1f - damping)) + (store * damping);
            line[index] = input[i] + (store * feedback);
            output[i] += delayed;
            index = index + 1 == delay ? 0 : index + 1;
        }
    }

    private static void AllPass(float[] samples, int delay)
    {
        const float Gain = 0.5f;
        var line = new float[delay];
        var index = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[index];
            var input = samples[i];
            line[index] = input + (delayed * Gain);
            samples[i] = delayed - (input * Gain);
            index = index + 1 == delay ? 0 : index + 1;
        }
    }
}
