using System.Globalization;
using Brewdrop.Engine.Core;

namespace Brewdrop.Ui;

/// <summary>The short number form of the platform currency: 1.3M, 2.0K, 999.</summary>
public sealed class ValueConvertor : Component
{
    public static ValueConvertor? Instance;

    private static readonly (double Threshold, string Suffix)[] Units =
    [
        (1e12, "T"),
        (1e9, "B"),
        (1e6, "M"),
        (1e3, "K"),
    ];

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <summary>The value divided into K, M, B or T with one decimal, chosen before rounding; other values as whole numbers.</summary>
    public static string FormatValue(double value)
    {
        if (value >= 1e3 && value < 1e15)
        {
            foreach (var (threshold, suffix) in Units)
            {
                if (value >= threshold)
                {
                    return Math.Round(value / threshold, 1, MidpointRounding.AwayFromZero).ToString("0.0", CultureInfo.CurrentCulture) + suffix;
                }
            }
        }

        return Math.Round(value, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.CurrentCulture);
    }
}
