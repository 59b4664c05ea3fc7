using System.Collections;

namespace Brewdrop.Engine.Audio.Synthesis;

/// <summary>
/// The samples a sound is made in, and then played from. They are kept in pieces small enough to stay
/// off the large-object heap, so making the music at start-up never forces a full collection. A loop's
/// buffer is circular: a voice that rings past its end carries on from its start.
/// </summary>
public sealed class SampleBuffer : IReadOnlyList<float>
{
    private const int PieceShift = 13;
    private const int PieceLength = 1 << PieceShift;
    private const int PieceMask = PieceLength - 1;
    private readonly float[][] pieces;

    /// <summary>A silent sound of this many samples; a loop runs on from its end into its start.</summary>
    public SampleBuffer(int length, bool loops)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        Loops = loops;
        pieces = new float[(length + PieceMask) >> PieceShift][];
        for (var p = 0; p < pieces.Length; p++)
        {
            pieces[p] = new float[Math.Min(PieceLength, length - (p << PieceShift))];
        }
    }

    /// <summary>Samples in the sound.</summary>
    public int Length { get; }

    /// <summary>True for a loop, whose end runs on into its start.</summary>
    public bool Loops { get; }

    /// <summary>Samples in the sound, as a list counts them.</summary>
    public int Count => Length;

    /// <summary>The sample at an index, to read or write in place.</summary>
    public ref float this[int index] => ref pieces[index >> PieceShift][index & PieceMask];

    float IReadOnlyList<float>.this[int index] => this[index];

    /// <summary>The next index after one, back to 0 past the end of a loop (past the end of a sound played once, the length).</summary>
    public int Next(int index) => index + 1 < Length || !Loops ? index + 1 : 0;

    /// <summary>
    /// Where a voice starting at a time goes, and how many of its samples are kept: all of them in a
    /// loop (up to one round), those before the end otherwise.
    /// </summary>
    public (int Start, int Count) Place(float time, float seconds)
    {
        var start = (int)MathF.Round(time * Synth.SampleRate);
        var count = Synth.Samples(seconds);
        if (Loops)
        {
            return (((start % Length) + Length) % Length, Math.Min(count, Length));
        }

        return (start, Math.Max(0, Math.Min(count, Length - start)));
    }

    /// <summary>The samples from the first to the last.</summary>
    public IEnumerator<float> GetEnumerator()
    {
        foreach (var piece in pieces)
        {
            foreach (var sample in piece)
            {
                yield return sample;
            }
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
