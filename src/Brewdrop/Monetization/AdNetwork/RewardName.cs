namespace Brewdrop.Monetization.AdNetwork;

/// <summary>
/// Reads the reward name an ad network reports for a placement: the exact name of an <see cref="AdReason"/>
/// ("Token", "Life", "Bonus", "None"), case-sensitive, or its number in decimal digits.
/// </summary>
public static class RewardName
{
    // More digits could overflow an int, and no reason has such a number.
    private const int MaxDigits = 9;

    /// <summary>True with the reason the name stands for; false for any other text.</summary>
    public static bool TryParse(string? name, out AdReason reason)
    {
        reason = AdReason.None;
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }

        foreach (var value in Enum.GetValues<AdReason>())
        {
            if (string.Equals(name, value.ToString(), StringComparison.Ordinal))
            {
                reason = value;
                return true;
            }
        }

        // Digits only: no sign, spaces or lists of names, which the framework's enum parser would take.
        if (name.Length > MaxDigits || !name.All(char.IsAsciiDigit))
        {
            return false;
        }

        var number = int.Parse(name, System.Globalization.CultureInfo.InvariantCulture);
        if (!Enum.IsDefined((AdReason)number))
        {
            return false;
        }

        reason = (AdReason)number;
        return true;
    }
}
