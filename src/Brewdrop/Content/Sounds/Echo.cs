namespace Brewdrop.Content.Sounds;

/// <summary>A soft tape-like echo: each repeat comes back quieter and a little darker.</summary>
internal static class Echo
{
    /// <summary>Adds the repeats to the samples in place.</summary>
    public static void Apply(float[] samples, float delaySeconds, float feedback, float wet)
    {
        var delay = Synth.Samples(delaySeconds);
        var line = new float[delay];
        var index = 0;
        var filter = default(Filter);
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[index];
            var input = samples[i];
            line[index] = input + filter.LowPass(delayed * feedback, 2800f);
            samples[i] = input + (delayed * wet);
            index = index + 1 == delay ? 0 : index + 1;
        }
    }
}
