namespace Brewdrop.Engine.Rendering;

/// <summary>
/// Colours and opacities along 0..1, each blended linearly between its keys and held flat beyond the first
/// and last key. Colour and alpha keys are separate, so a fade does not need to repeat the colours.
/// </summary>
public sealed class Gradient
{
    private readonly GradientColorKey[] colorKeys;
    private readonly GradientAlphaKey[] alphaKeys;
    private readonly float[] colorTimes;
    private readonly float[] alphaTimes;

    /// <summary>Creates a gradient from at least one key of each kind, each list in non-decreasing time order within 0..1.</summary>
    public Gradient(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        ArgumentNullException.ThrowIfNull(colorKeys);
        ArgumentNullException.ThrowIfNull(alphaKeys);
        this.colorKeys = (GradientColorKey[])colorKeys.Clone();
        this.alphaKeys = (GradientAlphaKey[])alphaKeys.Clone();
        colorTimes = Array.ConvertAll(this.colorKeys, static k => k.Time);
        alphaTimes = Array.ConvertAll(this.alphaKeys, static k => k.Time);
        CheckTimes(colorTimes, nameof(colorKeys));
        CheckTimes(alphaTimes, nameof(alphaKeys));
    }

    /// <summary>The colour keys in time order.</summary>
    public IReadOnlyList<GradientColorKey> ColorKeys => colorKeys;

    /// <summary>The alpha keys in time order.</summary>
    public IReadOnlyList<GradientAlphaKey> AlphaKeys => alphaKeys;

    /// <summary>A gradient from one colour (and its alpha) to another.</summary>
    public static Gradient Between(Color from, Color to) =>
        new([new GradientColorKey(from, 0f), new GradientColorKey(to, 1f)], [new GradientAlphaKey(from.A, 0f), new GradientAlphaKey(to.A, 1f)]);

    /// <summary>The colour at a time; times outside 0..1 are clamped.</summary>
    public Color Evaluate(float time)
    {
        var t = Math.Clamp(time, 0f, 1f);
        var (ci, cf) = Locate(colorTimes, t);
        var rgb = ci + 1 < colorKeys.Length ? Color.LerpUnclamped(colorKeys[ci].Color, colorKeys[ci + 1].Color, cf) : colorKeys[ci].Color;
        var (ai, af) = Locate(alphaTimes, t);
        var alpha = ai + 1 < alphaKeys.Length ? alphaKeys[ai].Alpha + ((alphaKeys[ai + 1].Alpha - alphaKeys[ai].Alpha) * af) : alphaKeys[ai].Alpha;
        return rgb.WithAlpha(alpha);
    }

    // The key at or before t and how far t is towards the next key (0 when there is none).
    private static (int Index, float Fraction) Locate(float[] times, float t)
    {
        if (t <= times[0])
        {
            return (0, 0f);
        }

        var i = 0;
        while (i + 1 < times.Length && times[i + 1] <= t)
        {
            i++;
        }

        if (i + 1 == times.Length)
        {
            return (i, 0f);
        }

        return (i, (t - times[i]) / (times[i + 1] - times[i]));
    }

    private static void CheckTimes(float[] times, string paramName)
    {
        if (times.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one key of each kind.", paramName);
        }

        for (var i = 0; i < times.Length; i++)
        {
            if (!(times[i] >= 0f && times[i] <= 1f))
            {
                throw new ArgumentException($"Key {i} has time {times[i]}, outside 0..1.", paramName);
            }

            if (i > 0 && times[i] < times[i - 1])
            {
                throw new ArgumentException($"Key {i} is earlier than key {i - 1}.", paramName);
            }
        }
    }
}
