namespace Brewdrop.Engine.Audio.Synthesis;

/// <summary>
/// A small mono room: eight damped feedback combs in parallel, then four all-passes in series, with
/// delays that share no common factor so the tail stays smooth instead of ringing at one pitch. It runs
/// sample by sample over short delay lines, so it needs no second buffer the length of the sound.
/// </summary>
public sealed class Reverb
{
    private const float AllPassGain = 0.5f;
    private static readonly int[] CombDelays = [557, 593, 641, 677, 709, 743, 778, 809];
    private static readonly int[] AllPassDelays = [277, 219, 171, 113];

    private readonly DelayLine[] combs = [.. CombDelays.Select(delay => new DelayLine(delay))];
    private readonly DelayLine[] allPasses = [.. AllPassDelays.Select(delay => new DelayLine(delay))];
    private readonly float[] combStores = new float[CombDelays.Length];
    private readonly float feedback;
    private readonly float damping;

    private Reverb(float roomSize, float damping)
    {
        feedback = 0.7f + (0.26f * roomSize);
        this.damping = damping;
    }

    /// <summary>
    /// Mixes the room's answer into the samples in place; roomSize 0..1 sets how long the tail is. A loop
    /// goes round twice, the first time only to fill the room, so the tail of its end rings into its start.
    /// </summary>
    public static void Apply(SampleBuffer samples, float wet, float roomSize = 0.8f, float damping = 0.35f)
    {
        var room = new Reverb(roomSize, damping);

        // The combs sum eight copies; this brings the tail back to about the level of the dry sound.
        var scale = wet / CombDelays.Length;
        for (var round = samples.Loops ? 0 : 1; round < 2; round++)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                var tail = room.Next(samples[i]);
                if (round == 1)
                {
                    samples[i] += tail * scale;
                }
            }
        }
    }

    private float Next(float input)
    {
        var sum = 0f;
        for (var c = 0; c < combs.Length; c++)
        {
            var delayed = combs[c].Read();
            combStores[c] = (delayed * (1f - damping)) + (combStores[c] * damping);
            combs[c].Write(input + (combStores[c] * feedback));
            sum += delayed;
        }

        foreach (var line in allPasses)
        {
            var delayed = line.Read();
            line.Write(sum + (delayed * AllPassGain));
            sum = delayed - (sum * AllPassGain);
        }

        return sum;
    }
}
