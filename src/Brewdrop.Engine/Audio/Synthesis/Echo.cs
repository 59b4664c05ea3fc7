namespace Brewdrop.Engine.Audio.Synthesis;

/// <summary>A soft tape-like echo: each repeat comes back quieter and a little darker.</summary>
public static class Echo
{
    /// <summary>Adds the repeats to the samples in place; a loop goes round twice so its last repeats come back at its start.</summary>
    public static void Apply(SampleBuffer samples, float delaySeconds, float feedback, float wet)
    {
        var line = new DelayLine(Synth.Samples(delaySeconds));
        var filter = default(Filter);
        for (var round = samples.Loops ? 0 : 1; round < 2; round++)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                var delayed = line.Read();
                var input = samples[i];
                line.Write(input + filter.LowPass(delayed * feedback, 2800f));
                if (round == 1)
                {
                    samples[i] = input + (delayed * wet);
                }
            }
        }
    }
}
