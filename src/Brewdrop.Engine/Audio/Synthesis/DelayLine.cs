namespace Brewdrop.Engine.Audio.Synthesis;

/// <summary>A fixed delay in samples: each write goes in where the oldest sample, just read, comes out.</summary>
public sealed class DelayLine(int delay)
{
    private readonly float[] line = new float[delay];
    private int index;

    /// <summary>The sample written the delay ago.</summary>
    public float Read() => line[index];

    /// <summary>Puts in the next sample and moves on.</summary>
    public void Write(float sample)
    {
        line[index] = sample;
        index = index + 1 == line.Length ? 0 : index + 1;
    }
}
