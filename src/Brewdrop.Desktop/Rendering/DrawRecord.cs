using System.Numerics;
using System.Runtime.InteropServices;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// Values written down in order: numbers by their bits, texts and sprites by value, objects by identity. Set beside
/// another, it tells whether the two hold exactly the same values, and whether they differ by as much as shows on
/// screen (half a pixel, a step of an 8-bit colour channel) or are not alike at all.
/// </summary>
internal sealed class DrawRecord
{
    /// <summary>The least move in pixels that counts as a change one can see.</summary>
    public const float PixelTolerance = 0.5f;

    /// <summary>The least change of a colour channel (0..1) that counts as one can see: one step of eight bits.</summary>
    public const float ChannelTolerance = 1f / 255f;

    private readonly List<uint> numbers = [];
    private readonly List<float> tolerances = [];
    private readonly List<object?> references = [];

    /// <summary>Starts an empty record, keeping the room of the last one.</summary>
    public void Clear()
    {
        numbers.Clear();
        tolerances.Clear();
        references.Clear();
    }

    /// <summary>Writes down a whole number, which must stay the same.</summary>
    public void Add(int value) => Add(unchecked((uint)value), 0f);

    /// <summary>Writes down a number that must stay the same to its bits.</summary>
    public void Add(float value) => Add(BitConverter.SingleToUInt32Bits(value), 0f);

    /// <summary>Writes down a length or place in pixels.</summary>
    public void AddPixels(float value) => Add(BitConverter.SingleToUInt32Bits(value), PixelTolerance);

    /// <summary>Writes down a point or size in pixels.</summary>
    public void AddPixels(Vector2 value)
    {
        AddPixels(value.X);
        AddPixels(value.Y);
    }

    /// <summary>Writes down a colour.</summary>
    public void Add(Color value)
    {
        foreach (var channel in (ReadOnlySpan<float>)[value.R, value.G, value.B, value.A])
        {
            Add(BitConverter.SingleToUInt32Bits(channel), ChannelTolerance);
        }
    }

    /// <summary>Writes down a text, sprite or object; null too.</summary>
    public void Add(object? value) => references.Add(value);

    /// <summary>Whether another record holds exactly the same values.</summary>
    public bool Matches(DrawRecord other) =>
        CollectionsMarshal.AsSpan(numbers).SequenceEqual(CollectionsMarshal.AsSpan(other.numbers)) && SameReferences(other);

    /// <summary>Whether another record differs as one can see: not alike, or a value off by its tolerance (times a factor) or more.</summary>
    public bool DiffersVisibly(DrawRecord other, float toleranceFactor = 1f)
    {
        if (numbers.Count != other.numbers.Count || !SameReferences(other))
        {
            return true;
        }

        for (var i = 0; i < numbers.Count; i++)
        {
            if (numbers[i] != other.numbers[i] && !(MathF.Abs(BitConverter.UInt32BitsToSingle(numbers[i]) - BitConverter.UInt32BitsToSingle(other.numbers[i])) < tolerances[i] * toleranceFactor))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Makes this record a copy of another.</summary>
    public void CopyFrom(DrawRecord other)
    {
        Clear();
        numbers.AddRange(other.numbers);
        tolerances.AddRange(other.tolerances);
        references.AddRange(other.references);
    }

    private bool SameReferences(DrawRecord other)
    {
        if (references.Count != other.references.Count)
        {
            return false;
        }

        for (var i = 0; i < references.Count; i++)
        {
            if (!Equals(references[i], other.references[i]))
            {
                return false;
            }
        }

        return true;
    }

    private void Add(uint bits, float tolerance)
    {
        numbers.Add(bits);
        tolerances.Add(tolerance);
    }
}
